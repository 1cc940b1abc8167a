/*
 * Checks the headless host's own test tools: stepping by seconds, running until a condition holds,
 * and pressing by object path or key. Expected results are given as engine frame numbers, so they
 * depend on how many frames each helper runs, and an additional frame in one helper shifts the
 * numbers after it. Pad records pointer events with the frame they arrive in. Probe watches the
 * keyboard from inside an update.
 */
using System.Numerics;
using Spinhall.Platform.Headless;

namespace Spinhall.Platform.Tests;

public class HeadlessHostTests
{
    /// <summary>
    /// A part of a frame still runs a whole one: 0.01 s is 0.6 of a frame and runs 1, and 0.999 s
    /// is 59.94 and runs 60. The clock moves by the frames run, so 0.01 s advances it by 1/60 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.01f, 1)]
    [InlineData(1f / 60f, 1)]
    [InlineData(0.5f, 30)]
    [InlineData(0.999f, 60)]
    [InlineData(1f, 60)]
    [InlineData(2.5f, 150)]
    public void Step_runs_whole_60_fps_frames_and_moves_the_clock_with_them(float seconds, int frames)
    {
        using var host = TestWorld.Empty();
        var clockBefore = host.clock.Now;

        host.Step(seconds);

        Assert.Equal(frames, host.frame());
        Assert.Equal(frames / 60.0, (host.clock.Now - clockBefore).TotalSeconds, 1e-3);
        Assert.Equal(frames / 60f, Time.unscaledTime, 1e-4f);
    }

    [Fact]
    public void RunUntil_counts_frames_and_fails_by_frame_count()
    {
        using var host = TestWorld.Empty();

        // A condition that already holds costs no frame, so the next call starts from frame 0 and
        // needs 12.
        Assert.Equal(0, host.RunUntil(() => true, 5));
        Assert.Equal(12, host.RunUntil(() => host.frame() == 12, 50));
        Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, 40));
        // The failed wait used up its full limit before throwing: 12 + 40 = 52.
        Assert.Equal(52, host.frame());
    }

    sealed class Pad : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> log = new();
        public void OnPointerDown(PointerEvent e) => log.Add($"down@{Time.frameCount}");
        public void OnPointerUp(PointerEvent e) => log.Add($"up@{Time.frameCount}");
        public void OnPointerClick(PointerEvent e) => log.Add($"click@{Time.frameCount}");
    }

    static HeadlessHost PadScene() => TestWorld.Host(("Pads", () =>
    {
        var panel = new GameObject("Panel");
        // Each pad is 200 wide, so they span -400 to -200 and 200 to 400 and cannot catch each
        // other's pointer.
        foreach (var (name, x) in new[] { ("Pad", -300f), ("Other", 300f) })
        {
            var go = new GameObject(name, panel);
            go.rectTransform.localPosition = new Vector3(x, 0, 0);
            go.rectTransform.size = new Vector2(200, 100);
            go.AddComponent<Image>();
            go.AddComponent<Pad>();
        }
    }));

    [Fact]
    public void Press_hold_and_release_by_path_go_through_the_real_input_routing()
    {
        using var host = PadScene();
        host.LoadScene("Pads");
        var pad = host.Find<Pad>("Panel/Pad");
        var other = host.Find<Pad>("Panel/Other");

        host.Hold("Panel/Pad", 1f);
        // The press is seen in frame 2, one second of holding adds 60 frames to reach 62, and the
        // release runs frame 63, with the click in that same frame.
        Assert.Equal(["down@2", "up@63", "click@63"], pad.log);

        pad.log.Clear();
        host.Press("Panel/Pad");
        host.Release("Panel/Other");
        // The release goes to the pad that was pressed, not the one under the pointer, and without
        // a click because the two differ.
        Assert.Equal(["down@64", "up@65"], pad.log);
        Assert.Empty(other.log);

        host.Click("Panel/Other");
        Assert.Equal(["down@66", "up@67", "click@67"], other.log);
    }

    [Fact]
    public void A_press_lands_on_whatever_covers_the_object_and_a_missing_path_names_itself()
    {
        using var host = PadScene();
        host.LoadScene("Pads");
        // Added after the pads and large enough to lie over both, so it takes the pointer at their
        // centres.
        var cover = new GameObject("Cover");
        cover.rectTransform.size = new Vector2(1920, 1080);
        cover.AddComponent<Image>();

        Assert.Same(cover, host.HitAt("Panel/Pad"));
        host.Click("Panel/Pad");
        Assert.Empty(host.Find<Pad>("Panel/Pad").log);

        var error = Assert.Throws<ArgumentException>(() => host.Press("Panel/Nothing"));
        Assert.Contains("Panel/Nothing", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_pressed_key_is_down_for_exactly_one_frame()
    {
        using var host = TestWorld.Empty();
        var seen = new List<int>();
        var watcher = Probe.Object("Watcher", new List<string>()).GetComponent<Probe>()!;
        watcher.update = _ => { if (Input.GetKeyDown(Key.Escape)) seen.Add(Time.frameCount); };

        host.Frame();
        host.PressKey(Key.Escape);
        // Frame 1 runs before the key and frame 2 sees it; the rest of this step would add more
        // entries if the key still counted as newly pressed.
        host.Step(0.1f);

        Assert.Equal([2], seen);
    }
}
