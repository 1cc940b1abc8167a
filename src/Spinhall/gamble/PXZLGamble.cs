using System.Globalization;
using System.Numerics;
using Spinhall.Panels;
using Spinhall.Goals;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Gamble;

/// <summary>
/// The double-or-nothing overlay: it takes the bet panel's pending win as the stake and deals round after round.
/// A won round doubles the stake and a lost one ends the game with nothing; from the first won round the player
/// may collect, and the stake is paid through the reward alert.
/// </summary>
public class PXZLGamble : Component, IStakedWin, IBackKeyHandler
{
    public const float BackgroundAlpha = 0.8f;
    public const float FadeSeconds = 0.3f;
    /// <summary>The overlay opens to a little under full size, so the machine shows round its edges.</summary>
    public const float OpenScale = 0.9f;
    public const float ScaleSeconds = 0.6f;

    public GameObject cardParent = null!;
    public Template content = null!;
    public Image background = null!;
    public CanvasGroup canvas = null!;
    public Label betText = null!;
    public Button collectButton = null!;
    public IRewardAlert alert = null!;
    public PXBottomPanel bottomPanel = null!;

    PXZLGambleContent? _content;
    float _bet;
    bool _interactable;
    bool _enable;
    float _heldCoins;
    bool _open;

    /// <summary>Told when each round's table has been created.</summary>
    public Signal<PXZLGambleContent> dealt { get; } = new();

    public PXZLGambleContent? currentContent => _content;

    /// <summary>What the player would take away now: a just-won round counts before the stake shows it doubled. Owed as the pending win.</summary>
    float _held
    {
        get => _heldCoins;
        set
        {
            _heldCoins = value;
            bottomPanel.Owe(value);
        }
    }

    public float bet
    {
        get => _bet;
        set
        {
            _bet = value;
            betText.text = value.ToString(CultureInfo.CurrentCulture);
        }
    }

    /// <summary>Whether Collect can be pressed.</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            collectButton.interactable = value;
        }
    }

    /// <summary>Whether the overlay takes input.</summary>
    public bool enable
    {
        get => _enable;
        set
        {
            _enable = value;
            canvas.interactable = value;
            canvas.blocksRaycasts = value;
        }
    }

    public void Appear(float bet, Action? callback)
    {
        interactable = false;
        this.bet = bet;
        _held = bet;
        _open = true;
        bottomPanel.staked = this;
        // From here until it closes nothing beneath the overlay takes a press: a spin now would bank the stake.
        background.raycastTarget = true;
        FadeBackground(BackgroundAlpha);
        Tween.Scale(gameObject, new Vector3(OpenScale, OpenScale, OpenScale), ScaleSeconds)
            .SetEase(Ease.OutBack)
            .OnComplete(() =>
            {
                callback?.Invoke();
                enable = true;
                CreateContent();
            });
    }

    public void OnCollect()
    {
        if (!_interactable) return;
        var stake = _held;
        PXSoundManager.instance?.Play(GameSounds.GambleCollect);
        Disappear(null);
        DestroyContent();
        alert.AppearWithReward(stake, null);
    }

    public void Disappear(Action? callback)
    {
        Release();
        bottomPanel.win = 0f;
        enable = false;
        background.raycastTarget = false;
        FadeBackground(0f);
        Tween.Scale(gameObject, Vector3.Zero, ScaleSeconds)
            .SetEase(Ease.InBack)
            .OnComplete(() => callback?.Invoke());
    }

    /// <summary>
    /// Escape while the game is open: Collect when Collect can be pressed, otherwise nothing, as a round in play must
    /// be decided. Either way the key goes no further than the overlay.
    /// </summary>
    public bool OnBackKey()
    {
        if (!_open) return false;
        OnCollect();
        return true;
    }

    /// <summary>Leaving or quitting while the game is open: the player keeps what they hold, and nothing more is paid.</summary>
    public float TakeHeld()
    {
        var held = _open ? _held : 0f;
        Release();
        DestroyContent();
        return held;
    }

    void Release()
    {
        _open = false;
        _held = 0f;
        if (bottomPanel.staked == this) bottomPanel.staked = null;
    }

    void FadeBackground(float alpha)
    {
        Tween.Cancel(background.gameObject);
        Tween.Alpha(background.gameObject, alpha, FadeSeconds);
    }

    void CreateContent()
    {
        var go = Instantiate(content, cardParent);
        _content = go.GetComponent<PXZLGambleContent>() ?? throw new InvalidOperationException($"The table template \"{content.name}\" has no PXZLGambleContent.");
        _content.ResultEvent.AddListener(OnResult);
        _content.CardSelectedEvent.AddListener(OnCardSelected);
        dealt.Invoke(_content);
    }

    void DestroyContent()
    {
        if (_content == null) return;
        _content.ResultEvent.RemoveListener(OnResult);
        _content.CardSelectedEvent.RemoveListener(OnCardSelected);
        _content.Clean();
        _content = null;
    }

    void OnCardSelected((bool won, PXCard dealer, PXCard picked) pick)
    {
        interactable = pick.won;
        _held = pick.won ? _bet * 2f : 0f;
        if (!bottomPanel.pays) return;
        if (pick.won) PlayerGoals.instance?.GambleRoundWon();
        else PlayerGoals.instance?.GambleRoundLost();
    }

    void OnResult((bool won, PXZLGambleContent sender) result)
    {
        DestroyContent();
        interactable = result.won;
        if (result.won)
        {
            bet = _bet * 2f;
            _held = _bet;
            CreateContent();
            return;
        }
        bet = 0f;
        Disappear(null);
    }
}
