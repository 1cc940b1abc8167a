namespace Spinhall.Panels;

/// <summary>Something whose looks change while the reels play free games.</summary>
public interface IFreeGame
{
    void FreeGameValueChanged(bool value);
}
