using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.State;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// Tells the player, over whatever screen is open, what became of their save when it matters: a damaged save
/// restored from the last good copy, or a new game with the damaged file kept, and a data folder that takes no
/// writes (read-only or full), where the game plays on but keeps no progress. Each shows for a while and lets
/// every press through; the folder's notice comes again if writing fails anew after it had recovered.
/// </summary>
public sealed class SaveNotice : SingletonComponent<SaveNotice>
{
    public const string RestoredText = "Your save could not be read, so the last good save was restored.";
    public const string NewGameText = "Your save could not be read and no good copy was found: a new game has started.\nThe damaged file is kept as " + PXGameSettings.BadFileName + ".";
    public const string NotKeptText = "Progress cannot be kept: the game's data folder cannot be written\n(it is read-only or full).";
    public const float ShowSeconds = 12f;

    static readonly Vector2 BannerPosition = new(0f, 330f);
    static readonly Vector2 BannerSize = new(1500f, 130f);

    GameObject _banner = null!; // made when it becomes the instance
    Label _text = null!;
    bool _toldOfDamage;
    bool _toldNotKept;
    float _hideAt;

    /// <summary>What shows now, or null.</summary>
    public string? showing => _banner.activeSelf ? _text.text : null;

    public static void Create()
    {
        if (instance == null) new GameObject(nameof(SaveNotice)).AddComponent<SaveNotice>();
    }

    protected override void OnBecameInstance()
    {
        _banner = UiKit.Node("Banner", gameObject, BannerPosition, BannerSize);
        var backing = _banner.AddComponent<Image>();
        backing.SetSprite("shared/dim");
        backing.color = Palette.Ink.WithAlpha(0.85f);
        backing.raycastTarget = false;
        _text = UiKit.Text("Text", _banner, "", TextStyles.Caption with { size = 34f, color = Palette.Cream }, BannerSize - new Vector2(60f, 20f));
        _text.shrinkToFit = true;
        _banner.SetActive(false);
    }

    protected override void Update()
    {
        var settings = PXGameSettings.instance;
        if (!_toldOfDamage && settings.damagedSave is { } outcome)
        {
            _toldOfDamage = true;
            Show(outcome == DamagedSaveOutcome.Restored ? RestoredText : NewGameText);
        }
        else if (settings.progressNotKept && !_toldNotKept)
        {
            _toldNotKept = true;
            Show(NotKeptText);
        }
        else if (!settings.progressNotKept) _toldNotKept = false;
        if (_banner.activeSelf && Time.unscaledTime >= _hideAt) _banner.SetActive(false);
    }

    void Show(string text)
    {
        _text.text = text;
        _hideAt = Time.unscaledTime + ShowSeconds;
        _banner.SetActive(true);
    }
}
