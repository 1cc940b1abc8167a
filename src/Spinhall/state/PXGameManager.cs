using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>Run-long holder of the game-wide expanding-wild switch, the frame rate and the store and support settings.</summary>
public sealed class PXGameManager : SingletonComponent<PXGameManager>
{
    /// <summary>Whether wilds expand after a spin; the mill bonus turns it on, the end of the free games off. Not saved.</summary>
    public bool expandWild;

    public string androidAppLink = "https://spinhall.example/store/android";

    /// <summary>Kept for the iOS store page; nothing in the game opens it.</summary>
    public string iosAppLink = "https://spinhall.example/store/ios";

    public string supportEmail = "support@spinhall.example";

    protected override void OnBecameInstance() => Time.targetFrameRate = 60;

    /// <summary>Opens the store page so the player can rate the game; bound to a button in the scene.</summary>
    public void Rate() => Services.links.Open(androidAppLink);
}
