/*
 * Checks the manager that outlives scene changes, its store link, and the frame time overlay. Host
 * starts the engine at 30 frames per second and loads one scene from a small catalogue, so a rate
 * of 60 afterwards can come only from the manager. The overlay test uses a catalogue of its own
 * with just the display in it, and restores the culture it changes.
 */
using System.Globalization;
using System.Numerics;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.State;

namespace Spinhall.Tests.State;

public class PXGameManagerTests
{
    static HeadlessHost Host(SceneCatalog catalog, string scene)
    {
        var host = new HeadlessHost(catalog);
        host.engine.time.targetFrameRate = 30; // whatever the platform starts with, the manager sets its own
        host.LoadScene(scene);
        return host;
    }

    /// <summary>
    /// Both scenes create a manager, so loading the second one puts a duplicate beside the
    /// survivor.
    /// </summary>
    static SceneCatalog Catalog() => new SceneCatalog()
        .Add("First", () => new GameObject(nameof(PXGameManager)).AddComponent<PXGameManager>())
        .Add("Second", () => new GameObject(nameof(PXGameManager)).AddComponent<PXGameManager>());

    [Fact]
    public void The_first_manager_stays_across_scenes_with_wilds_unexpanded_at_60_frames_per_second()
    {
        using var host = Host(Catalog(), "First");
        var first = PXGameManager.instance!;

        host.LoadScene("Second");
        // The managers are counted only after a full frame, which gives the duplicate time to be
        // removed.
        host.Frame();

        Assert.Same(first, PXGameManager.instance);
        Assert.False(first.isDestroyed);
        Assert.Single(host.engine.FindAll<PXGameManager>());
        Assert.False(first.expandWild);
        Assert.Equal(60, Time.targetFrameRate);
    }

    [Fact]
    public void Rate_opens_the_store_page()
    {
        using var host = Host(Catalog(), "First");

        PXGameManager.instance!.Rate();

        Assert.Equal([PXGameManager.instance.androidAppLink], host.links.opened);
        Assert.StartsWith("https://", PXGameManager.instance.androidAppLink);
        Assert.Contains('@', PXGameManager.instance.supportEmail);
    }

    [Fact]
    public void The_frame_time_overlay_smooths_toward_the_frame_time_in_the_top_left_corner()
    {
        // The expected text has a decimal point, which the machine's own culture might write as a
        // comma.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            PXFPSDisplay? display = null;
            using var host = Host(new SceneCatalog().Add("Dev", () => display = new GameObject("FPS").AddComponent<PXFPSDisplay>()), "Dev");
            // One smoothing step has already run from zero, and it covers a tenth of the gap:
            // about 0.0167 s × 0.1 = 0.00167 s.
            Assert.Equal(HeadlessHost.FrameSeconds * 0.1f, display!.deltaTime, 1e-6f);

            // Three seconds are about 180 steps. Each leaves 0.9 of the gap, so practically
            // nothing of it remains.
            host.Step(3f);

            var label = display.GetComponentInChildren<Label>()!;
            Assert.Equal("16.7 ms (60 fps)", label.text);
            Assert.Equal((21f, TextAlign.UpperLeft, new Color(0f, 0f, 0.5f, 1f)), (label.fontSize, label.alignment, label.color));
            Assert.Equal(new Vector2(1920, 21), label.rectTransform.size);
            var r = label.rectTransform.rect;
            // The y axis points up and the origin is the screen's centre, so the top left corner
            // is the rectangle's x with its y plus its height, at half of 1920 to the left.
            Assert.Equal(new Vector2(-960, 540), label.rectTransform.TransformPoint(new Vector2(r.x, r.y + r.height)));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
