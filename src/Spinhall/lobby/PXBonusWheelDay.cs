using Spinhall.Platform;

namespace Spinhall.Lobby;

/// <summary>The row of day markers under the wheel: the lit one is the day multiplier.</summary>
public sealed class PXBonusWheelDay : Component
{
    public Toggle[] days = [];

    public int DayCount => days.Length;

    /// <summary>Lights the marker of day <paramref name="day"/>; the markers form a group, so the others go dark.</summary>
    public void SetDay(int day) => days[Math.Clamp(day, 0, days.Length - 1)].isOn = true;
}
