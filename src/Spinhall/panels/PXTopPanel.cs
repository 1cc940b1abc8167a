using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Loading;

namespace Spinhall.Panels;

/// <summary>The machine's top panel: the coin bank, the way to the coin store and the way back to the lobby.</summary>
public class PXTopPanel : Component, IBackKeyHandler
{
    /// <summary>Every room builds its store; a top bar previewed on its own has none, and BUY does nothing there.</summary>
    public IGameStore? store;
    public IExperiencePanel? xpPanel;
    public PXBankCoinPanel coinPanel = null!;
    /// <summary>The machine's reels, whose pending win is banked before the player leaves.</summary>
    public PXReels? reels;
    /// <summary>Where the lobby button and the back key lead: the machine's loading screen on its way out.</summary>
    public string? lobbyScene;
    /// <summary>The lobby button, which works only while the reels are settled.</summary>
    public Button? lobbyButton;

    /// <summary>The coin button.</summary>
    public void OnBuyCoins() => store?.Appear();

    /// <summary>A spin refused for lack of coins: the store says why and offers a bet the balance pays.</summary>
    public void OnTooFewCoins(PXBottomPanel bets) => store?.AppearShort(bets.totalBet, bets.affordableBet, bets.LowerToAffordable);

    public void AddXPValue(float value) => xpPanel?.AddValue(value, null);

    public void AddCoins(float coins) => coinPanel.Add(coins);

    /// <summary>Leaving the machine: what the player has won is banked before the scene goes.</summary>
    public virtual void OnLobby(string sceneName)
    {
        if (reels is { settled: false }) return;
        reels?.BankPendingWin();
        PXLFLoading.state = PXLoadingState.Out;
        if (SceneManager.CanLoad(sceneName)) SceneManager.LoadScene(sceneName);
        else Services.log.Write($"There is no scene \"{sceneName}\" to go back to; the machine stays open.");
        PXSoundManager.instance?.Stop(GameSounds.ReelSpin);
    }

    protected override void Update()
    {
        if (lobbyButton != null && reels != null) lobbyButton.interactable = reels.settled;
    }

    /// <summary>Escape leaves the machine as the lobby button does, once nothing in front of the machine has taken it.</summary>
    public bool OnBackKey()
    {
        if (lobbyScene == null) return false;
        OnLobby(lobbyScene);
        return true;
    }
}
