using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Scenes.Kit;

/// <summary>A choice among a few, as chips or tabs.</summary>
public static class Choices
{
    /// <summary>
    /// A chip in the look's "_off" pictures for its states, with the "_on" picture laid over it while chosen and a
    /// word on it; one chip of <paramref name="group"/> is chosen at a time. It clicks when pressed.
    /// </summary>
    public static Toggle Chip(GameObject parent, string name, string look, string text, TextStyle style, Vector2 textSize, ToggleGroup group,
        float scale = 1f)
    {
        var go = UiKit.Node(name, parent, Vector2.Zero);
        UiKit.Scale(go, scale);
        go.AddComponent<Image>().SetSprite(look + "_off_normal", nativeSize: true);
        var toggle = UiKit.AddToggle(go);
        toggle.spriteState = UiKit.Looks(look + "_off");
        toggle.graphic = UiKit.Picture("On", go, look + "_on_normal");
        var label = UiKit.Text("Label", go, text, style, textSize, new Vector2(0f, 4f));
        label.shrinkToFit = true;
        label.minFontSize = 18f;
        toggle.group = group;
        return toggle;
    }
}
