/*
 * Swaps an Image's sprite whenever the reels' free-game event fires, listening only while enabled,
 * and goes back to the sprite the Image had at Awake.
 */
using Spinhall.Engine;
using Spinhall.Platform;

namespace Spinhall.Panels;

/// <summary>A picture that shows its free-game look while the reels play free games.</summary>
public class FreeGameLook : Component, IFreeGame
{
    public Sprite? freeGameSprite;
    /// <summary>
    /// Must be set before OnEnable, which subscribes through it.
    /// </summary>
    public PXReels reels = null!;

    Sprite? _gamePlaySprite;
    Image _image = null!;

    protected override void Awake()
    {
        _image = GetComponent<Image>() ?? throw new InvalidOperationException($"{gameObject.path} needs an Image.");
        // Taken once, so a sprite given to the Image later is lost at the next change.
        _gamePlaySprite = _image.sprite;
    }

    protected override void OnEnable() => reels.FreeGameValueChangedEvent.AddListener(FreeGameValueChanged);

    protected override void OnDisable() => reels.FreeGameValueChangedEvent.RemoveListener(FreeGameValueChanged);

    public void FreeGameValueChanged(bool value) => _image.sprite = value ? freeGameSprite : _gamePlaySprite;
}
