using Spinhall.Desktop.Services;

namespace Spinhall.Desktop.Tests.Services;

/// <summary>A log file on a full disk is given up quietly: the game never stops over its own log.</summary>
public class DesktopLogTests
{
    [Fact]
    public void A_full_disk_stops_the_log_file_after_one_line_on_standard_error_and_every_line_still_reaches_it()
    {
        var folder = Directory.CreateTempSubdirectory("spinhall-log-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "logs"));
            // Every write to /dev/full fails as a full disk does (ENOSPC).
            File.CreateSymbolicLink(Path.Combine(folder, "logs", "spinhall.log"), "/dev/full");
            var console = new StringWriter();
            using var log = new DesktopLog(folder, console);

            for (var i = 0; i < 5; i++) log.Write($"line {i}");

            var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines, l => l.Contains("cannot be written any more"));
            Assert.Equal(5, lines.Count(l => l.Contains(" line ")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
