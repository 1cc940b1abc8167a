namespace Spinhall.Panels;

/// <summary>The card gamble as a bet panel opens it: the stake is the pending win; the callback runs once it has opened.</summary>
public interface IPXGamble
{
    void Appear(float win, Action? callback);
}
