using BenchmarkDotNet.Attributes;

namespace Spinhall.Bench;

/// <summary>
/// The reward loop on the real SevenSlots scene: a headless frame while a level-up alert shows with its
/// fireworks, and a whole showing from Appear to the end of the fade after Collect.
/// </summary>
public class AlertBench : SevenSlotsBench
{
    protected override void Prepare()
    {
        _scene.levelUpAlert.alert.coinPanel = null;
        _scene.levelUpAlert.alert.Appear(7, null);
        _host.Step(1.6f);
    }

    [Benchmark]
    public void FrameWithTheLevelUpAlertShowing() => _host.Frame();

    [Benchmark]
    public int WholeShowingFromAppearToFadedOut()
    {
        var alert = _scene.levelUpAlert;
        alert.alert.Appear(7, null);
        _host.Step(1.6f);
        _host.Click(alert.collect);
        return _host.RunUntil(() => !alert.alert.active, 60);
    }
}
