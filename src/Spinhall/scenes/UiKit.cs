using System.Numerics;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Scenes;

/// <summary>Small builders for the pieces every screen is made of: nodes, pictures, outlined text and buttons.</summary>
public static class UiKit
{
    public static readonly Color Cream = Color.FromHex(0xFFF4D6);
    public static readonly Color Gold = Color.FromHex(0xFFD24A);
    public static readonly Color DeepBrown = Color.FromHex(0x3A1400);
    public static readonly Color Ink = Color.FromHex(0x1A0610);

    public static GameObject Node(string name, GameObject? parent, Vector2 position, Vector2 size = default)
    {
        var go = new GameObject(name, parent);
        go.rectTransform.localPosition = new Vector3(position, 0f);
        go.rectTransform.size = size;
        return go;
    }

    /// <summary>A picture at its native size that lets the pointer through.</summary>
    public static Image Picture(string name, GameObject parent, string sprite, Vector2 position)
    {
        var image = Node(name, parent, position).AddComponent<Image>();
        image.SetSprite(sprite, nativeSize: true);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>Text with a dark outline and a soft shadow, readable over any art.</summary>
    public static Label Text(string name, GameObject parent, string text, float fontSize, Vector2 position, Vector2 size,
        Color? color = null, TextAlign alignment = TextAlign.Center)
    {
        var label = Node(name, parent, position, size).AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.bold = true;
        label.color = color ?? Cream;
        label.alignment = alignment;
        label.outlineColor = Ink.WithAlpha(0.9f);
        label.outlineWidth = Math.Max(1.5f, fontSize * 0.07f);
        label.shadowOffset = new Vector2(0f, -Math.Max(2f, fontSize * 0.08f));
        return label;
    }

    /// <summary>
    /// A button in one of the shared looks ("shared/button_round" with its _normal, _highlighted, _pressed and
    /// _disabled pictures) that clicks with the tap sound.
    /// </summary>
    public static Button Button(string name, GameObject parent, string look, Vector2 position, float scale = 1f)
    {
        var go = Node(name, parent, position);
        go.rectTransform.localScale = new Vector3(scale, scale, 1f);
        var image = go.AddComponent<Image>();
        image.SetSprite(look + "_normal", nativeSize: true);
        var button = go.AddComponent<Button>();
        button.spriteState = Looks(look);
        button.onClick.AddListener(() => PXSoundManager.instance?.Tap());
        return button;
    }

    public static SpriteState Looks(string look) => new()
    {
        highlightedSprite = Services.sprites.Get(look + "_highlighted"),
        pressedSprite = Services.sprites.Get(look + "_pressed"),
        disabledSprite = Services.sprites.Get(look + "_disabled"),
    };

    /// <summary>A round button carrying an icon.</summary>
    public static Button IconButton(string name, GameObject parent, string icon, Vector2 position, float scale = 1f)
    {
        var button = Button(name, parent, "shared/button_round", position, scale);
        Picture("Icon", button.gameObject, icon, Vector2.Zero);
        return button;
    }
}
