using System.Globalization;
using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Effects;
using Spinhall.Scenes.Kit;
using Spinhall.State;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// The experience bar: a frame with its fill, the fill in percent over it and the level on a star at its left
/// end. It shows the saved level; <see cref="Animate"/> brings it to life with a machine's curve.
/// </summary>
public sealed class ExperienceBar
{
    /// <summary>How far the star's centre sits out beyond the frame's left end.</summary>
    const float StarOverhang = 16f;
    /// <summary>The percentage sits in the middle of the part of the bar the star leaves free.</summary>
    const float PercentX = 14f;

    public required GameObject root { get; init; }
    public required Image fill { get; init; }
    public required Image star { get; init; }
    public required Label level { get; init; }
    public required Label percent { get; init; }

    public static ExperienceBar Build(GameObject parent, Vector2 position = default)
    {
        var frame = UiKit.Picture("Experience", parent, "shared/xp_bar_frame", position).gameObject;
        var fill = UiKit.Picture("Fill", frame, "shared/xp_bar_fill");
        fill.type = ImageType.Filled;
        fill.fillAmount = 0f;
        var percent = UiKit.Text("Percent", frame, "", TextStyles.Badge with { size = 26f }, new Vector2(300f, 40f), new Vector2(PercentX, 1f));
        var star = UiKit.Picture("Star", frame, "shared/xp_star", new Vector2(-frame.rectTransform.size.X / 2f - StarOverhang, 0f));
        var level = UiKit.Text("Level", star.gameObject, PXGameSettings.instance.data.level.ToString(CultureInfo.CurrentCulture),
            TextStyles.Badge, new Vector2(64f, 40f));
        return new ExperienceBar { root = frame, fill = fill, star = star, level = level, percent = percent };
    }

    /// <summary>
    /// The bar fills with the experience of every paid spin along the machine's curve, (power × (1 + increasePercent ×
    /// (level − 1)))² a level; level-ups show in <paramref name="alert"/>.
    /// </summary>
    public PXExperiencePanel Animate(float power, float increasePercent, PXLevelUpAlert? alert)
    {
        var panel = root.AddComponent<PXExperiencePanel>();
        panel.bar = fill;
        panel.icon = star.rectTransform;
        panel.levelText = level;
        panel.percentText = percent;
        panel.power = power;
        panel.increasePercent = increasePercent;
        panel.particleTemplate = ParticlePresets.ExperienceSpark.template;
        panel.alert = alert;
        return panel;
    }
}
