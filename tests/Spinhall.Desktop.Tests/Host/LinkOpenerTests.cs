/*
 * Checks which links LinkOpener passes on and in what form. The function given to its constructor
 * stands where a process would be started: it records the start information and reports success,
 * so the tests launch nothing.
 */
using System.Diagnostics;
using Spinhall.Desktop.Services;
using Spinhall.Platform.Headless;

namespace Spinhall.Desktop.Tests.Host;

public class LinkOpenerTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/path")]
    [InlineData("www.example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("https://example.com/`reboot`")]
    [InlineData("https://example.com/$(reboot)")]
    [InlineData("https://example.com/;rm -rf ~")]
    [InlineData("https://example.com/a|b")]
    [InlineData("https://example.com/\"quoted\"")]
    [InlineData("https://example.com/\nnext")]
    [InlineData("")]
    public void Anything_but_a_plain_web_or_mail_link_is_refused_and_logged(string url)
    {
        var (log, started) = (new RecordingLog(), new List<ProcessStartInfo>());
        new LinkOpener(log, s => { started.Add(s); return true; }).Open(url);
        Assert.Empty(started);
        // A refusal must leave exactly one log line, so the link does not vanish silently.
        Assert.Single(log.lines);
    }

    [Theory]
    [InlineData("https://example.com/store?id=1&ref=game")]
    [InlineData("http://example.com/wiki/Slot_(game)")]
    [InlineData("mailto:support@example.com?subject=Spinhall%20help")]
    public void A_web_or_mail_link_goes_to_the_handler_as_one_argument_without_a_shell(string url)
    {
        var started = new List<ProcessStartInfo>();
        new LinkOpener(new RecordingLog(), s => { started.Add(s); return true; }).Open(url);
        var start = Assert.Single(started);
        Assert.False(start.UseShellExecute);
        Assert.Equal("", start.Arguments);
        // An ArgumentList entry reaches the program as one argument without hand-made quoting, so
        // "&" or parentheses in a link cannot split it. The expected text is the form Uri gives
        // the link.
        Assert.Equal([new Uri(url).AbsoluteUri], start.ArgumentList);
    }
}
