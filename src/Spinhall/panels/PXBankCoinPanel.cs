using System.Globalization;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.Store;

namespace Spinhall.Panels;

/// <summary>
/// The player's balance on screen and the only writer of the saved coins: every change of <see cref="bank"/> is
/// saved at once and announced to <see cref="bankValueChanged"/>. While enabled it takes the coins of every
/// completed purchase.
/// </summary>
public sealed class PXBankCoinPanel : Component
{
    public Signal<PXBankCoinPanel> bankValueChanged { get; } = new();
    public Label text = null!;
    /// <summary>The coins that fly to <see cref="coinIcon"/> when a reward lands.</summary>
    public Template? particle;
    public RectTransform coinIcon = null!;
    /// <summary>Short amounts ("1.50K") when true, otherwise two decimals ("2500.00").</summary>
    public bool formatText = true;

    float _bank;

    protected override void Awake()
    {
        _bank = PXGameSettings.instance.data.coins;
        // A balance can outgrow any box; it gets smaller rather than spill out.
        text.shrinkToFit = true;
        text.text = Format(_bank);
    }

    /// <summary>
    /// A purchase that completed while no bank was enabled went to the saved balance; a bank enabled again takes
    /// the balance from there rather than write its own stale one back over it.
    /// </summary>
    protected override void OnEnable()
    {
        var saved = PXGameSettings.instance.data.coins;
        if (saved != _bank)
        {
            Tween.Cancel(text.gameObject);
            _bank = saved;
            text.text = Format(_bank);
        }
        PXIAPManager.instance?.handleSuccessPurchase.AddListener(OnPurchase);
    }

    protected override void OnDisable() => PXIAPManager.instance?.handleSuccessPurchase.RemoveListener(OnPurchase);

    protected override void OnDestroy() => Tween.Cancel(text.gameObject);

    /// <summary>A product missing from the catalogue brings nothing.</summary>
    void OnPurchase((StoreProduct product, PXIAPProduct? data) purchase)
    {
        if (purchase.data is { } data) bank = _bank + data.coins;
    }

    /// <summary>
    /// Every write saves and notifies, even of the same value. A count-up still running would later overwrite the
    /// label with a balance from before this write, so it stops here.
    /// </summary>
    public float bank
    {
        get => _bank;
        set
        {
            if (!Accepts(value)) return;
            Tween.Cancel(text.gameObject);
            text.text = Format(value);
            _bank = value;
            Publish();
        }
    }

    public void Add(float coins, bool animate = true)
    {
        if (animate) AddWithAnimation(coins, 1f);
        else bank = _bank + coins;
    }

    /// <summary>Coins fly from <paramref name="source"/> to the coin icon while the balance counts up.</summary>
    public void Add(float coins, RectTransform source) => AddWithAnimation(coins, AddParticle(source));

    /// <summary>The balance is saved at once; only the label takes <paramref name="duration"/> to catch up.</summary>
    public void AddWithAnimation(float value, float duration)
    {
        var from = _bank;
        if (!Accepts(from + value)) return;
        PXSoundManager.instance?.Play(GameSounds.SlotCoins);
        Tween.Cancel(text.gameObject);
        LabelAction(text, from, from + value, duration);
        _bank = from + value;
        Publish();
    }

    /// <summary>Sends the flying coins on their way and returns how long they take, the count-up's time.</summary>
    public float AddParticle(RectTransform source)
    {
        if (particle == null) return 1f;
        var go = Instantiate(particle);
        go.rectTransform.position = source.position;
        var duration = go.GetComponent<ParticleEffect>()?.main.duration ?? 1f;
        Tween.Move(go, coinIcon.position, 0.9f * duration);
        return duration;
    }

    public TweenHandle LabelAction(Label label, float from, float to, float time) =>
        Tween.Value(label.gameObject, from, to, time).OnUpdate(v => label.SetText(Format(v, stackalloc char[PXUtilities.NumberLength])));

    string Format(float value) => new(Format(value, stackalloc char[PXUtilities.NumberLength]));

    /// <summary>The balance as the bank shows it, written into <paramref name="text"/> (a count-up writes it every frame).</summary>
    ReadOnlySpan<char> Format(float value, Span<char> text)
    {
        if (formatText) return text[..PXUtilities.WriteNumber(value, text)];
        return value.TryFormat(text, out var written, "0.00", CultureInfo.CurrentCulture)
            ? text[..written]
            : throw new ArgumentException($"Fewer than the {PXUtilities.NumberLength} characters an amount may need.", nameof(text));
    }

    /// <summary>
    /// Every coin reaches the balance here, so this is where a balance that would stop being a number (an
    /// infinite or undefined amount) is turned away: the balance and the save keep their last good value.
    /// </summary>
    bool Accepts(float balance)
    {
        if (float.IsFinite(balance)) return true;
        Services.log.Write($"A change of the coin balance to {balance} was refused; the balance stays at {_bank.ToString(CultureInfo.InvariantCulture)}.");
        return false;
    }

    void Publish()
    {
        PXGameSettings.instance.coins = _bank;
        bankValueChanged.Invoke(this);
    }
}
