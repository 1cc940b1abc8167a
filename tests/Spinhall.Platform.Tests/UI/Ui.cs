using System.Numerics;
using Spinhall.Platform.Headless;

namespace Spinhall.Platform.Tests.UI;

/// <summary>Small scenes of controls, built through a scene catalog as the game builds its own.</summary>
static class Ui
{
    /// <summary>A host showing the one scene that <paramref name="build"/> creates.</summary>
    public static HeadlessHost Scene(Action build)
    {
        var host = TestWorld.Host(("UI", build));
        host.LoadScene("UI");
        return host;
    }

    /// <summary>An object with an image that catches the pointer, its centre at (x, y) in its parent.</summary>
    public static Image Box(string name, GameObject? parent, float x, float y, float width, float height)
    {
        var go = new GameObject(name, parent);
        go.rectTransform.localPosition = new Vector3(x, y, 0);
        go.rectTransform.size = new Vector2(width, height);
        return go.AddComponent<Image>();
    }

    /// <summary>A button showing the fixture picture at its native size (200 × 80).</summary>
    public static Button Button(string name, GameObject? parent, float x, float y)
    {
        var image = Box(name, parent, x, y, 0, 0);
        image.SetSprite("ui_button", nativeSize: true);
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>Moves the pointer (no button held) and runs the frame that delivers it.</summary>
    public static void Hover(this HeadlessHost host, Vector2 point)
    {
        host.engine.input.PointerMove(point);
        host.Frame();
    }
}
