using System.Text;
using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>The pop-up menu under the menu toggle: the sound switch, the contact mail and the way to the full settings.</summary>
public sealed class PXSettingsPanelSmall : Component
{
    public const string SoundTogglePath = "Sound";
    public const string ContactSubject = "Hi";

    public PXSettingsPanel settings = null!;
    /// <summary>The toggle that opened the menu; the menu shuts as the full settings open, so they close back to the room.</summary>
    public Toggle? toggle;
    /// <summary>The clear layer under the menu that catches everything outside it while the menu is open.</summary>
    public CanvasGroup shade = null!;
    /// <summary>Length of the pop-up's scale animation in seconds.</summary>
    public float duration = 0.25f;

    CanvasGroup _canvasGroup = null!;
    Toggle? _sound;
    bool _show;

    public bool show
    {
        get => _show;
        set
        {
            if (value == _show) return;
            _show = value;
            if (value) Appear();
            else Disappear();
            _canvasGroup.TakeInput(_show);
            shade.TakeInput(_show);
        }
    }

    protected override void Start()
    {
        _canvasGroup = GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"{gameObject.path} needs a canvas group.");
        _sound = gameObject.Find(SoundTogglePath)?.GetComponent<Toggle>();
        ShowSound();
        _show = false;
        rectTransform.localScale = new System.Numerics.Vector3(0f, 0f, 1f);
        _canvasGroup.TakeInput(false);
        shade.TakeInput(false);
    }

    void ShowSound()
    {
        if (_sound != null) _sound.isOn = PXGameSettings.instance.data.sound;
    }

    public void Appear()
    {
        // The full panel may have changed the switch since the menu last showed.
        ShowSound();
        Tween.Cancel(gameObject);
        Tween.Scale(gameObject, new System.Numerics.Vector3(1f, 1f, 1f), duration).SetEase(Ease.OutBack);
    }

    public void Disappear()
    {
        Tween.Cancel(gameObject);
        Tween.Scale(gameObject, new System.Numerics.Vector3(0f, 0f, 1f), duration).SetEase(Ease.InBack).SetIgnoreTimeScale();
    }

    public void OnSound(Toggle toggle) => PXGameSettings.instance.sound = toggle.isOn;

    public void OnSettings()
    {
        if (toggle != null) toggle.isOn = false;
        settings.Appear();
    }

    public void OnContactUs() => SendEmail(PXGameManager.instance!.supportEmail, ContactSubject, "");

    static void SendEmail(string email, string subject = "", string body = "") =>
        Services.links.Open("mailto:" + email + "?subject=" + MyEscapeURL(subject) + "&body=" + MyEscapeURL(body));

    const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    /// <summary>
    /// Escapes text for a mail link byte by byte of its UTF-8: a space becomes "+", a control or non-ASCII byte
    /// or a reserved character "%" and two lower-case hex digits; then every "+" becomes "%20".
    /// </summary>
    internal static string MyEscapeURL(string url)
    {
        var escaped = new StringBuilder();
        foreach (var b in Encoding.UTF8.GetBytes(url))
        {
            if (b == (byte)' ') escaped.Append('+');
            else if (b < 32 || b > 126 || Reserved.Contains((char)b)) escaped.Append('%').Append(b.ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
            else escaped.Append((char)b);
        }
        return escaped.Replace("+", "%20").ToString();
    }
}
