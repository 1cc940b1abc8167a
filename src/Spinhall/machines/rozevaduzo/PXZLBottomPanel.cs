using Spinhall.Engine;
using Spinhall.Gamble;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>
/// Rozevaduzo's bet panel: it keeps its own saved bet step, and after a winning spin offers the pending win to
/// the card gamble.
/// </summary>
public class PXZLBottomPanel : PXBottomPanel, IGambleOffer
{
    public PXZLGamble gamble = null!;
    public Button gambleButton = null!;
    public PXReels reels = null!;

    bool _gamebleInteractable;

    /// <summary>The button starts out of use, as the panel starts with nothing to gamble.</summary>
    public void OfferGamble(Button button, PXZLGamble game, PXReels reels)
    {
        gambleButton = button;
        gamble = game;
        this.reels = reels;
        button.interactable = false;
        button.onClick.AddListener(OnGameble);
    }

    protected override void Loaded()
    {
        _step = Math.Min(maxStep, PXGameSettings.instance.rozevaduzoBetStep);
        base.Loaded();
    }

    public override void OnChangeMultipiler(int val)
    {
        base.OnChangeMultipiler(val);
        PXGameSettings.instance.rozevaduzoBetStep = _step;
    }

    public override void OnBetMax()
    {
        base.OnBetMax();
        PXGameSettings.instance.rozevaduzoBetStep = _step;
    }

    /// <summary>A win can be gambled; it stays pending until it is banked or staked.</summary>
    protected override void WinAmount(float value) => gamebleInteractable = value > 0f;

    public bool gamebleInteractable
    {
        get => _gamebleInteractable;
        set
        {
            if (value == _gamebleInteractable) return;
            _gamebleInteractable = value;
            gambleButton.interactable = value;
        }
    }

    /// <summary>Auto-spin stops first, so no automatic spin banks the win that is being staked.</summary>
    public void OnGameble()
    {
        reels.SetAutoSpin(false);
        gamble.Appear(win, () => gamebleInteractable = false);
    }
}
