using System.Globalization;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Store;

namespace Spinhall.State;

/// <summary>
/// The full settings panel: the sound and music switches, the volume and restoring purchases. It freezes the
/// game while it is open, as the paytables do.
/// </summary>
public sealed class PXSettingsPanel : PausingScreen
{
    public const string SoundTogglePath = "Content/Effects/Sound/Toggle";
    public const string MusicTogglePath = "Content/Effects/Music/Toggle";
    public const string VolumeSliderPath = "Content/Volume/Slider";

    /// <summary>Social buttons of the phone game; there is no social network on the desktop, so they stay unset.</summary>
    public CanvasGroup? fbInvite;
    public CanvasGroup? fbLogin;
    /// <summary>The room's coin bank; the panel leaves it alone.</summary>
    public PXBankCoinPanel? coinPanel;

    float _volumeShown;

    protected override void Awake()
    {
        base.Awake();
        RefreshControls();
    }

    /// <summary>The controls show the saved values; a control that changes writes the same value back through its handler.</summary>
    void RefreshControls()
    {
        var data = PXGameSettings.instance.data;
        if (board.Find(SoundTogglePath)?.GetComponent<Toggle>() is { } sound) sound.isOn = data.sound;
        if (board.Find(MusicTogglePath)?.GetComponent<Toggle>() is { } music) music.isOn = data.music;
        if (board.Find(VolumeSliderPath)?.GetComponent<Slider>() is { } volume) volume.value = data.volume;
        _volumeShown = data.volume;
    }

    public void Appear()
    {
        RefreshControls();
        Show();
    }

    /// <summary>The close button; the log keeps the volume the player settled on.</summary>
    public override void OnClose()
    {
        var volume = PXGameSettings.instance.data.volume;
        if (volume != _volumeShown) Services.log.Write($"Master volume {volume.ToString("P0", CultureInfo.InvariantCulture)}.");
        _volumeShown = volume;
        base.OnClose();
    }

    public void OnSound(bool value) => PXGameSettings.instance.sound = value;

    public void OnMusic(bool value) => PXGameSettings.instance.music = value;

    /// <summary>Saves the volume and sets the output volume at once.</summary>
    public void OnVolume(float value)
    {
        PXGameSettings.instance.volume = value;
        Services.audio.masterVolume = value;
    }

    public void OnRestore()
    {
        if (PXIAPManager.instance is { } store) store.RestorePurchases();
        else Services.log.Write("RestorePurchases: the store is not running.");
    }

    // The phone game's social buttons; the desktop has none to bind them to.
    public void OnFacebookLogin() { }

    public void OnFacebookLogout() { }

    public void OnFacebookInvite() { }
}
