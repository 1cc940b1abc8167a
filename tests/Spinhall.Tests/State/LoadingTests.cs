/*
 * Steps a headless host through the loading screens and checks their timing, their label and the
 * scene they lead to. The direction is a static state that must be set before the loading scene is
 * loaded. Some tests swap in a preparer that takes a set number of frames per load, which
 * separates the bar's own pace from the real progress. The last test calls the scene manager
 * directly, without a loading screen.
 */
using Spinhall.Catalogue;
using System.Globalization;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.State.Loading;

namespace Spinhall.Tests.State;

/// <summary>Loading screens: a second of nothing, a 0.9 s fill of their own, and the scene their direction names.</summary>
public sealed class LoadingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each one gets its own host and Dispose closes
    /// it.
    /// </summary>
    readonly HeadlessHost _host = new(GameScenes.Create());

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The value is already in percent, since the sign outside the braces is plain text and does
    /// not scale: 45 gives 45.0 and the sign. The current culture supplies the decimal separator,
    /// as the label is expected to do.
    /// </summary>
    static string Percent(float value) => string.Format(CultureInfo.CurrentCulture, "{0:0.0}%", value);

    public static TheoryData<string, PXLoadingState, string> Targets()
    {
        var data = new TheoryData<string, PXLoadingState, string>();
        foreach (var machine in GameScenes.machines)
        {
            // Two rows per machine share one loading scene, so only the state decides between the
            // lobby and the machine.
            data.Add(machine.scene, PXLoadingState.Out, SceneNames.Lobby);
            data.Add(machine.scene, PXLoadingState.In, machine.scene);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void Each_loading_screen_goes_on_to_its_machine_going_in_and_to_the_lobby_going_out(string machine, PXLoadingState state, string target)
    {
        PXLFLoading.state = state;
        _host.LoadScene(SceneNames.Loading(machine));

        // At 0.95 s the opening second is not over. The next step reaches 2.15 s, past the 1.9 s
        // that the wait and the fill take together.
        _host.Step(0.95f);
        Assert.Equal(SceneNames.Loading(machine), _host.engine.scenes.activeScene);
        _host.Step(1.2f);

        Assert.Equal(target, _host.engine.scenes.activeScene);
    }

    [Fact]
    public void Nothing_happens_for_a_second_then_the_bar_fills_to_100_percent_in_0_9_seconds_whatever_the_load_does()
    {
        // A load this slow outlasts the 1.95 s stepped below, so a bar that followed the load
        // could not be full by the end.
        _host.engine.scenes.preparer = new FramePacedPreparer(framesPerLoad: 600);
        PXLFLoading.state = PXLoadingState.In;
        _host.LoadScene(SceneNames.Loading(SceneNames.SevenSlots));
        var bar = _host.Find<PXLFProgressBar>();
        // The bar slides inside its parent: empty, it lies one parent width to the left, and full,
        // it sits at 0.
        var window = bar.bar.parent!.size.X;

        _host.Step(0.98f);
        Assert.Equal(Percent(0f), bar.text.text);
        Assert.Equal(-window, bar.bar.localPosition.X, 1);
        Assert.DoesNotContain(_host.log.lines, l => l.StartsWith("_assetAsync", StringComparison.Ordinal));

        // This lands 0.45 s into the 0.9 s fill, about half way; the range leaves room for whole
        // frames.
        _host.Step(0.02f + 0.45f);
        Assert.InRange(bar.value, 0.45f, 0.55f);
        _host.Step(0.5f);

        Assert.Equal(Percent(100f), bar.text.text);
        Assert.Equal(0f, bar.bar.localPosition.X, 1);
        Assert.Equal(SceneNames.Loading(SceneNames.SevenSlots), _host.engine.scenes.activeScene);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.45f, 45f)]
    [InlineData(1f, 100f)]
    [InlineData(1.7f, 100f)]
    [InlineData(-0.2f, 0f)]
    public void The_label_shows_the_clamped_value_in_percent_with_one_decimal(float value, float shown)
    {
        _host.LoadScene(SceneNames.Loading(SceneNames.SevenSlots));
        var bar = _host.Find<PXLFProgressBar>();

        // No step follows, so the setter itself must clamp the value and rewrite the label: 1.7
        // shows as 100 and -0.2 as 0.
        bar.value = value;

        Assert.Equal(Percent(shown), bar.text.text);
    }

    [Fact]
    public void The_progress_reported_stays_within_1_is_never_reported_done_and_a_load_while_one_runs_is_ignored()
    {
        // Twenty frames keep the first load running while the next two calls arrive, and still let
        // it finish within the second stepped.
        _host.engine.scenes.preparer = new FramePacedPreparer(framesPerLoad: 20);
        _host.LoadScene(SceneNames.Lobby);
        var heard = new List<(float progress, bool done)>();
        var manager = PXSceneManager.instance!;

        manager.LoadScene(SceneNames.SevenSlots, (p, d) => heard.Add((p, d)));
        // Both callbacks throw, so either ignored load would fail the test as soon as it reported
        // progress.
        manager.LoadScene(SceneNames.DivavUvad, (_, _) => throw new InvalidOperationException("a second load started"));
        manager.LoadScene("NoSuchScene", (_, _) => throw new InvalidOperationException("an unknown scene loaded"));
        _host.Step(1f);

        Assert.Equal(SceneNames.SevenSlots, _host.engine.scenes.activeScene);
        Assert.NotEmpty(heard);
        Assert.All(heard, h => Assert.InRange(h.progress, 0f, 1f));
        // The callback never hears of the end; completion shows only in the log line, the active
        // scene and the cleared loading flag.
        Assert.DoesNotContain(heard, h => h.done);
        Assert.Contains("completed", _host.log.lines);
        Assert.False(manager.loading);
    }
}
