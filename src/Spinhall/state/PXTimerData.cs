namespace Spinhall.State;

/// <summary>
/// The saved form of a gift timer: a snapshot of its start, length and key taken when it was registered; later
/// changes to the timer do not reach it.
/// </summary>
public sealed class PXTimerData
{
    public readonly DateTime startDate;
    public readonly TimeSpan time;
    public readonly string key;

    public PXTimerData(PXTimer timer)
    {
        startDate = timer.startDate;
        time = timer.time;
        key = timer.key;
    }
}
