using System.Numerics;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Scenes.Kit;

/// <summary>Small builders for the pieces every screen is made of: nodes, pictures, styled text and buttons.</summary>
public static class UiKit
{
    public static GameObject Node(string name, GameObject? parent, Vector2 position, Vector2 size = default)
    {
        var go = new GameObject(name, parent);
        go.rectTransform.localPosition = new Vector3(position, 0f);
        go.rectTransform.size = size;
        return go;
    }

    /// <summary>The size every screen is laid out in.</summary>
    public static readonly Vector2 ScreenSize = new(1920f, 1080f);

    /// <summary>
    /// The root of an overlay over a whole screen, hidden: a dimming layer that is still clear, and a canvas group
    /// that lets the pointer through until the overlay shows.
    /// </summary>
    public static (GameObject root, Image dim, CanvasGroup canvas) Overlay(string name, GameObject parent)
    {
        var root = Node(name, parent, Vector2.Zero, ScreenSize);
        var dim = root.AddComponent<Image>();
        dim.SetSprite("shared/dim");
        dim.color = Color.black.WithAlpha(0f);
        var canvas = root.AddComponent<CanvasGroup>();
        canvas.interactable = false;
        canvas.blocksRaycasts = false;
        return (root, dim, canvas);
    }

    /// <summary>A picture at its native size that lets the pointer through.</summary>
    public static Image Picture(string name, GameObject parent, string sprite, Vector2 position = default, float scale = 1f)
    {
        var go = Node(name, parent, position);
        Scale(go, scale);
        var image = go.AddComponent<Image>();
        image.SetSprite(sprite, nativeSize: true);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>Text in a box of <paramref name="size"/>, in one of the named styles.</summary>
    public static Label Text(string name, GameObject parent, string text, TextStyle style, Vector2 size,
        Vector2 position = default, TextAlign alignment = TextAlign.Center)
    {
        var label = Node(name, parent, position, size).AddComponent<Label>();
        label.text = text;
        label.alignment = alignment;
        style.ApplyTo(label);
        return label;
    }

    /// <summary>
    /// <paramref name="text"/> broken at spaces into lines that fit <paramref name="width"/> in <paramref name="style"/>,
    /// at most <paramref name="most"/> of them; the last line takes the rest (its label shrinks it to fit).
    /// </summary>
    public static List<string> WrapLines(string text, TextStyle style, float width, int most)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && lines.Count < most - 1 && Services.text.Measure(longer, style.size, style.bold).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = longer;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }

    /// <summary>
    /// A button in one of the shared looks ("shared/button_round" with its _normal, _highlighted, _pressed and
    /// _disabled pictures) that clicks with the tap sound.
    /// </summary>
    public static Button Button(string name, GameObject parent, string look, Vector2 position = default, float scale = 1f)
    {
        var go = Node(name, parent, position);
        Scale(go, scale);
        var image = go.AddComponent<Image>();
        image.SetSprite(look + "_normal", nativeSize: true);
        var button = AddButton(go);
        button.spriteState = Looks(look);
        return button;
    }

    /// <summary>Makes <paramref name="go"/> a button that clicks with the tap sound, as every button of the game does.</summary>
    public static Button AddButton(GameObject go)
    {
        var button = go.AddComponent<Button>();
        go.AddComponent<PXButtonTap>();
        return button;
    }

    /// <summary>
    /// Makes <paramref name="go"/> a toggle the player uses, which clicks with the tap sound on every change. A
    /// toggle that only marks a state (a day of a row, a lit tile) stays a plain toggle: it changes without a press.
    /// </summary>
    public static Toggle AddToggle(GameObject go)
    {
        var toggle = go.AddComponent<Toggle>();
        go.AddComponent<PXToggleTap>();
        return toggle;
    }

    /// <summary>A button in a shared look with a word on it.</summary>
    public static Button TextButton(string name, GameObject parent, string look, string text, TextStyle style, Vector2 textSize,
        Vector2 position = default, float scale = 1f)
    {
        var button = Button(name, parent, look, position, scale);
        Text("Label", button.gameObject, text, style, textSize, new Vector2(0f, 2f));
        return button;
    }

    public static SpriteState Looks(string look) => new()
    {
        highlightedSprite = Services.sprites.Get(look + "_highlighted"),
        pressedSprite = Services.sprites.Get(look + "_pressed"),
        disabledSprite = Services.sprites.Get(look + "_disabled"),
    };

    /// <summary>A round button carrying an icon.</summary>
    public static Button IconButton(string name, GameObject parent, string icon, Vector2 position = default, float scale = 1f)
    {
        var button = Button(name, parent, "shared/button_round", position, scale);
        Picture("Icon", button.gameObject, icon);
        return button;
    }

    public static void Scale(GameObject go, float scale) => go.rectTransform.localScale = new Vector3(scale, scale, 1f);

    /// <summary>Scales a picture differently across and up, as a glow stretched behind a title.</summary>
    public static void Scale(GameObject go, Vector2 scale) => go.rectTransform.localScale = new Vector3(scale, 1f);
}
