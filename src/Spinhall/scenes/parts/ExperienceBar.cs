using System.Numerics;
using Spinhall.Lobby;
using Spinhall.Machines;
using Spinhall.Platform;

namespace Spinhall.Scenes;

/// <summary>
/// The experience bar of a machine's top bar: the framed fill, the level on its star and the fill in percent,
/// wired to the machine's level-up alert with the machine's own curve.
/// </summary>
public static class ExperienceBar
{
    public const string Name = "Experience";

    public static PXExperiencePanel Build(GameObject parent, Vector2 position, ExperienceDefinition curve, PXLevelUpAlert? alert)
    {
        var frame = UiKit.Picture(Name, parent, "shared/xp_bar_frame", position).gameObject;
        var fill = UiKit.Picture("Fill", frame, "shared/xp_bar_fill", Vector2.Zero);
        fill.type = ImageType.Filled;
        fill.fillAmount = 0f;
        var percent = UiKit.Text("Percent", frame, "", 26f, new Vector2(12f, 1f), new Vector2(300f, 40f));
        var star = UiKit.Picture("Star", frame, "shared/xp_star", new Vector2(-236f, 0f)).gameObject;
        var level = UiKit.Text("Level", star, "", 30f, new Vector2(0f, -1f), new Vector2(64f, 40f));

        var panel = frame.AddComponent<PXExperiencePanel>();
        panel.progress = frame.rectTransform;
        panel.bar = fill;
        panel.icon = star.rectTransform;
        panel.levelText = level;
        panel.percentText = percent;
        panel.power = curve.power;
        panel.increasePercent = curve.increasePercent;
        panel.particleTemplate = AlertEffects.ExperienceSpark;
        panel.alert = alert;
        return panel;
    }
}
