using System.Numerics;
using Spinhall.Engine;
using Spinhall.Gamble;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Machines.Classic;

/// <summary>
/// The classic machines' bet panel. All six share one saved bet step, so a bet chosen on one of them is the bet
/// on all of them, cut to the last step of a machine with fewer. After every winning spin its gamble button
/// slides up and offers the pending win for the card gamble; it slides away when the win is gone or the gamble
/// has opened.
/// </summary>
public class CSPXBottomPanel : SavedStepBottomPanel, IGambleOffer
{
    public const float GambleSlideSeconds = 0.3f;

    public Button gamble = null!;
    public CSPXGamble gambleGame = null!;
    public PXReels reels = null!;

    Vector3 _startPosition;
    bool _showGamble = true;

    public bool showGamble
    {
        get => _showGamble;
        set => SetShowGamble(value, true);
    }

    public void OfferGamble(Button button, PXZLGamble game, PXReels reels)
    {
        gamble = button;
        gambleGame = (CSPXGamble)game;
        this.reels = reels;
        button.onClick.AddListener(OnGamble);
    }

    protected override int savedStep
    {
        get => PXGameSettings.instance.classicSevenBetStep;
        set => PXGameSettings.instance.classicSevenBetStep = value;
    }

    protected override void Loaded()
    {
        _startPosition = gamble.rectTransform.localPosition;
        SetShowGamble(false, false);
        base.Loaded();
    }

    /// <summary>Replaces the base entirely: a win stays pending, and the gamble is offered for it.</summary>
    protected override void WinAmount(float value) => SetShowGamble(value > 0f, true);

    public void SetShowGamble(bool value, bool animate = true)
    {
        if (value == _showGamble) return;
        _showGamble = value;
        gamble.interactable = value;
        var to = value ? _startPosition.Y : _startPosition.Y - gamble.rectTransform.size.Y;
        if (animate) Move(to);
        else gamble.rectTransform.SetLocalY(to);
    }

    public void Move(float to)
    {
        Tween.Cancel(gamble.gameObject);
        Tween.MoveLocalY(gamble.gameObject, to, GambleSlideSeconds).SetEase(Ease.InOutSine);
    }

    public void OnGamble()
    {
        // The win still pending as free games start was banked by the award that started them; it is not a stake.
        if (reels.freeGame) return;
        reels.SetAutoSpin(false);
        gambleGame.Appear(win, () => SetShowGamble(false, true));
    }
}
