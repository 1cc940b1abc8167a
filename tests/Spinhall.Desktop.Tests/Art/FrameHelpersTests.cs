using System.Numerics;
using Spinhall.Desktop.Art;
using Spinhall.Platform;
using Spinhall.Platform.Headless;

namespace Spinhall.Desktop.Tests.Art;

public sealed class FrameHelpersTests : IDisposable
{
    readonly string _data = Path.Combine(Path.GetTempPath(), $"spinhall-frame-helpers-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// Frames need anything from none to many pictures at once, each batch in the same list straight after the last:
    /// the frame draws them as soon as the batch returns, so each must be made by then, and made once.
    /// </summary>
    [Fact]
    public void Each_picture_of_a_batch_is_made_once_and_is_there_when_the_batch_returns()
    {
        using var helpers = new FrameHelpers(3);
        var cache = new ArtCache(_data, new RecordingLog(), writable: false);
        var batch = new List<RasterJob>();
        for (var round = 0; round < 300; round++)
        {
            var made = new int[round % 9];
            for (var i = 0; i < made.Length; i++)
            {
                var picture = i;
                batch.Add(new RasterJob($"test/{picture}", "test.svg", SpriteFrame.Parse("test/a"), Vector2.One, 1, 1, 1f, cache, _ =>
                {
                    // Long enough that the helpers are still at work when the main thread runs out of pictures to start.
                    Thread.SpinWait(2000);
                    Interlocked.Increment(ref made[picture]);
                    return RasterImage.Blank(1, 1);
                }, key: $"{round}-{picture}"));
            }

            helpers.RunAll(batch);

            Assert.All(batch, job => Assert.True(job.isDone));
            Assert.All(made, times => Assert.Equal(1, times));
            foreach (var job in batch) job.Discard();
            batch.Clear();
        }
    }
}
