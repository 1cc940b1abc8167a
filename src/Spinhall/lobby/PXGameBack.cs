using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Lobby;

/// <summary>One machine tile of the lobby: its picture, and the toggle of the tiles' group that marks it.</summary>
public sealed class PXGameBack : Component
{
    public PXGameBackData data = new();
    public Image image = null!;
    /// <summary>The tile's picture, pressed to play; it switches the tile on, or replays a tile that is on already.</summary>
    public Button? playButton;
    public float imageOffset;

    public Toggle toggle => GetComponent<Toggle>() ?? throw new InvalidOperationException($"{gameObject.path} needs its toggle.");

    protected override void Start()
    {
        image.sprite = data.sprite;
        if (data.sprite != null) image.rectTransform.size = data.sprite.nativeSize;
        image.rectTransform.localPosition = new Vector3(0f, imageOffset, 0f);
    }
}
