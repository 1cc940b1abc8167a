using Spinhall.Panels;

namespace Spinhall.Tests.Machines;

/// <summary>Stands in for the coin store a later build plugs into the top panel; it counts its openings.</summary>
sealed class RecordingStore : IGameStore
{
    public int appeared { get; private set; }
    /// <summary>The bet of the latest opening for too few coins.</summary>
    public int shortOf { get; private set; }

    public void Appear() => appeared++;

    public void AppearShort(int bet, int lowerBet, Action lower)
    {
        appeared++;
        shortOf = bet;
    }
}
