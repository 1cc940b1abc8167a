using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Desktop.Art;

/// <summary>The game's sprites with textures: each sprite starts on its way to the GPU as soon as it is first named.</summary>
public sealed class DesktopSpriteLibrary : SvgSpriteLibrary
{
    public DesktopSpriteLibrary(string assetsFolder, ArtCache cache, float quality) : base(assetsFolder) =>
        textures = new SpriteTextures(this, cache, quality);

    public SpriteTextures textures { get; }

    protected override Sprite CreateSprite(string name, Vector2 nativeSize)
    {
        var sprite = base.CreateSprite(name, nativeSize);
        textures.Track(sprite);
        return sprite;
    }
}
