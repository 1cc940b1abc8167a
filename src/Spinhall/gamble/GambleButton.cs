using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Gamble;

/// <summary>
/// The button that takes the pending win into the gamble. It rises from behind the bar it is given when there is
/// a win, so it is built just beneath that bar in drawing order; the bar's panel leaves its enabling alone.
/// </summary>
public static class GambleButton
{
    static readonly TextStyle WordStyle = TextStyles.Button with { size = 40f };

    public static Button Build(GameObject behind, Vector2 position)
    {
        var parent = behind.parent ?? throw new InvalidOperationException($"{behind.path} has no parent to put the gamble button in.");
        var button = UiKit.TextButton("Gamble", parent, "shared/button_purple", "GAMBLE", WordStyle, new Vector2(230f, 70f), position);
        button.gameObject.tag = PXBottomPanel.GambleButtonTag;
        button.gameObject.SetSiblingIndex(behind.GetSiblingIndex());
        return button;
    }
}
