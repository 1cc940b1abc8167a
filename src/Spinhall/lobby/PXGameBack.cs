using System.Numerics;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Owed;

namespace Spinhall.Lobby;

/// <summary>One machine tile of the lobby: its picture, and the toggle of the tiles' group that marks it.</summary>
public sealed class PXGameBack : Component
{
    public PXGameBackData data = new();
    public Image image = null!;
    /// <summary>The tile's picture, pressed to play; it switches the tile on, or replays a tile that is on already.</summary>
    public Button? playButton;
    public float imageOffset;
    /// <summary>Shown while a bonus or free games of an earlier visit or run wait on this machine, which plays them when it opens.</summary>
    public GameObject? freeGamesWaiting;
    /// <summary>The ribbon's words: what waits.</summary>
    public Label? waitingText;

    public Toggle toggle => GetComponent<Toggle>() ?? throw new InvalidOperationException($"{gameObject.path} needs its toggle.");

    protected override void Start()
    {
        image.sprite = data.sprite;
        if (data.sprite != null) image.rectTransform.size = data.sprite.nativeSize;
        image.rectTransform.localPosition = new Vector3(0f, imageOffset, 0f);
        var waiting = WaitingOn(data.sceneName);
        if (waitingText != null && waiting != null) waitingText.text = waiting;
        freeGamesWaiting?.SetActive(waiting != null);
    }

    /// <summary>What an earlier visit or run left waiting on the machine, in its tile's words, or none.</summary>
    public static string? WaitingOn(string scene)
    {
        var owed = PXGameSettings.instance.owed;
        return owed.Get(OwedKind.Bonus, scene) != null ? LobbyTiles.BonusWaiting
            : owed.Get(OwedKind.FreeGames, scene) is { waitsForOwner: true } ? LobbyTiles.FreeGamesWaiting
            : null;
    }
}
