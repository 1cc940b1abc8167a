namespace Spinhall.State;

/// <summary>A listener that follows a countdown.</summary>
public interface IPXTimer
{
    /// <summary>The timer runs; <paramref name="seconds"/> is the time left.</summary>
    void TimerTick(PXTimer timer, double seconds);

    /// <summary>The time is up; <paramref name="seconds"/> is 0.</summary>
    void TimerStop(PXTimer timer, double seconds);
}
