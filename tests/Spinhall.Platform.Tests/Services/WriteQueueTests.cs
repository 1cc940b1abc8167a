/*
 * Runs WriteQueue with writers that block or throw on purpose, to fix what Post and Flush promise.
 * Events rather than delays set the order between the posting thread and the background writer.
 */
namespace Spinhall.Platform.Tests.Services;

/// <summary>Writes off the main thread keep their order, merge while they wait, and never swallow a failure.</summary>
public class WriteQueueTests
{
    [Fact]
    public void Jobs_posted_while_one_is_written_merge_into_one_and_flush_waits_for_the_last()
    {
        var written = new List<string>();
        using var first = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var queue = new WriteQueue<string>(job =>
        {
            // Holds "a" inside its write until released, so that "b" and "c" must both wait and
            // merge.
            if (job == "a") { first.Set(); release.Wait(); }
            lock (written) written.Add(job);
        }, (waiting, newer) => waiting + newer, background: true);

        queue.Post("a");
        first.Wait();
        queue.Post("b");
        queue.Post("c");
        release.Set();
        queue.Flush();

        Assert.Equal(["a", "bc"], written);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_write_that_throws_comes_out_of_the_next_call_on_the_posting_thread(bool background)
    {
        var queue = new WriteQueue<string>(_ => throw new InvalidOperationException("disk gone"), (_, newer) => newer, background);

        // Post and Flush are recorded together, since either may be the call that throws,
        // depending on the mode.
        var thrown = Record.Exception(() =>
        {
            queue.Post("a");
            queue.Flush();
        });

        Assert.Equal("disk gone", Assert.IsType<InvalidOperationException>(thrown).Message);
        queue.Flush(); // reported once
    }
}
