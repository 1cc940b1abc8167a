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
        var owed = PXGameSettings.instance.owed;
        var waiting = owed.Get(OwedKind.Bonus, data.sceneName) != null ? LobbyTiles.BonusWaiting
            : owed.Get(OwedKind.FreeGames, data.sceneName) is { waitsForOwner: true } ? LobbyTiles.FreeGamesWaiting
            : null;
        if (waitingText != null && waiting != null) waitingText.text = waiting;
        freeGamesWaiting?.SetActive(waiting != null);
    }
}
