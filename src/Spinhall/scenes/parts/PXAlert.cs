using System.Numerics;
using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Options;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// The base of every celebratory alert: the background dims, the ribbon unrolls, the title slides up into place
/// and the board down, fireworks play and the title glows; Collect fades it all out again. The layout is authored
/// shown; at creation the title and board are moved out of place and the ribbon rolled up. Its buttons (and the
/// back key) act once per showing: from the first Collect until the next <see cref="Appear"/> they do nothing,
/// so the fade-out cannot be collected twice.
/// </summary>
public class PXAlert : Component, IBackKeyHandler
{
    public const string ShareButtonPath = "Layout/Share";
    public const string DoubleButtonPath = "Layout/Double";
    public const string ShareTitle = "Share";
    public const string ShareText = "I've just win HUGE amount of coins in this game, Come play with me";

    public const float DimAlpha = 0.8f;
    public const float DimSeconds = 0.4f;
    public const float RibbonSeconds = 0.5f;
    public const float MoveSeconds = 1f;
    public const float FadeSeconds = 0.4f;

    public Template? fireworks;
    public RectTransform ribbon = null!;
    public GameObject title = null!;
    public GameObject board = null!;
    public CanvasGroup canvas = null!;
    public CanvasGroup innerCanvas = null!;

    protected GameObject _title = null!;
    protected GameObject _board = null!;
    float _ribbonWidth;
    Image? _image;
    KeptEffect? _fireworks;
    PXGlowAnimation? _glowScript;
    Vector3 _titleShowPosition;
    Vector3 _boardShowPosition;
    bool _active;
    bool _closing;
    TweenHandle? _fade;
    int _showing;
    bool _sharing;

    public bool active
    {
        get => _active;
        set
        {
            if (value == _active) return;
            _active = value;
            CanvasStatus(value);
            shownChanged.Invoke(value);
        }
    }

    /// <summary>Told true when the alert shows and false once it has faded out.</summary>
    public Signal<bool> shownChanged { get; } = new();

    /// <summary>Shown and not yet collected: its buttons and the back key act.</summary>
    public bool answering => _active && !_closing;

    /// <summary>Counts the showings, so that an answer that comes late (an advertisement) finds the showing it was for.</summary>
    protected int showing => _showing;

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        _ribbonWidth = ribbon.size.X;
        _title = title.Find("Title") ?? throw new InvalidOperationException($"{title.path} needs a child \"Title\".");
        _glowScript = _title.GetComponent<PXGlowAnimation>();
        _board = board.children.Count > 0 ? board.children[0] : throw new InvalidOperationException($"{board.path} needs its board.");
        _titleShowPosition = _title.rectTransform.localPosition;
        _boardShowPosition = _board.rectTransform.localPosition;
        Init();
    }

    public virtual void Init()
    {
        ribbon.size = new Vector2(0f, ribbon.size.Y);
        HideBoards();
    }

    void HideBoards()
    {
        _title.rectTransform.localPosition = new Vector3(_titleShowPosition.X, _titleShowPosition.Y - title.rectTransform.height, 0f);
        _board.rectTransform.localPosition = new Vector3(_boardShowPosition.X, _boardShowPosition.Y + board.rectTransform.height, 0f);
    }

    void CanvasStatus(bool v)
    {
        canvas.blocksRaycasts = v;
        canvas.interactable = v;
        canvas.alpha = v ? 1f : 0f;
        innerCanvas.blocksRaycasts = v;
        innerCanvas.interactable = v;
        if (_glowScript != null && _glowScript.enable != v) _glowScript.enable = v;
    }

    /// <summary>Shows the alert; the callback runs once the ribbon has unrolled, 0.5 s later.</summary>
    public virtual void Appear(Action? callback)
    {
        PXSoundManager.instance?.Play(GameSounds.AlertShown);
        HideBoards();
        // A fade still running from the last showing would hide this one when it ends.
        _fade?.Cancel();
        _closing = false;
        _showing++;
        if (_active) CanvasStatus(true);
        active = true;
        // A calm screen has no fireworks: their bursts flash.
        if (fireworks != null && GameOptions.instance?.calm != true)
        {
            _fireworks ??= new KeptEffect(fireworks);
            // Above the dimming, beneath the ribbon, title and board.
            _fireworks.Show(gameObject).SetAsFirstSibling();
        }
        if (_image != null)
        {
            _image.color = Color.clear;
            Tween.Value(gameObject, 0f, DimAlpha, DimSeconds).OnUpdate(a => _image.color = Color.black.WithAlpha(a));
        }
        ScaleAction(callback);
    }

    void ScaleAction(Action? callback)
    {
        var height = ribbon.size.Y;
        ribbon.size = new Vector2(0f, height);
        Tween.Value(ribbon.gameObject, 0f, _ribbonWidth, RibbonSeconds)
            .OnUpdate(w => ribbon.size = new Vector2(w, height))
            .OnComplete(() =>
            {
                ScaleActionCompleted();
                callback?.Invoke();
            });
    }

    /// <summary>The ribbon has unrolled: the title and the board slide into place.</summary>
    protected virtual void ScaleActionCompleted()
    {
        MoveAction(_title, _titleShowPosition);
        MoveAction(_board, _boardShowPosition);
    }

    static void MoveAction(GameObject go, Vector3 to) => Tween.MoveLocal(go, to, MoveSeconds).SetEase(Ease.OutCubic);

    /// <summary>Hides the alert; the callback runs once it is fully hidden, 0.4 s later.</summary>
    public virtual void Disappear(Action? callback)
    {
        _closing = true;
        _fireworks?.Hide();
        _fade = Tween.Value(canvas.gameObject, canvas.alpha, 0f, FadeSeconds)
            .OnUpdate(a => canvas.alpha = a)
            .OnComplete(() =>
            {
                active = false;
                callback?.Invoke();
            });
    }

    public virtual void OnCollect() => Disappear(null);

    /// <summary>One share at a time: a second press while the sharing service has not answered shares nothing more.</summary>
    public virtual void OnShare()
    {
        if (_sharing) return;
        _sharing = true;
        Services.sharing.Share(ShareTitle, ShareText, Services.screenshots.Capture(), _ => _sharing = false);
    }

    // ---- what the buttons and the back key reach --------------------------------------------------------------

    /// <summary>The Collect button: collects once per showing.</summary>
    public void CollectButton()
    {
        if (!answering) return;
        _closing = true;
        OnCollect();
    }

    public void ShareButton()
    {
        if (answering) OnShare();
    }

    /// <summary>Escape collects an open alert and goes no further; a hidden alert lets it pass.</summary>
    public bool OnBackKey()
    {
        if (!_active) return false;
        CollectButton();
        return true;
    }

    protected void EnableShareButton(bool v)
    {
        var share = _board.Find(ShareButtonPath);
        var doubling = _board.Find(DoubleButtonPath);
        if (share == null || doubling == null) return;
        share.SetActive(v);
        doubling.SetActive(!v);
    }
}
