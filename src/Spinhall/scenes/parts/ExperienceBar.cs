using System.Globalization;
using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.State;

namespace Spinhall.Scenes.Parts;

/// <summary>The experience bar: a frame with its fill and the level on a star at its left end.</summary>
public sealed class ExperienceBar
{
    /// <summary>How far the star's centre sits out beyond the frame's left end.</summary>
    const float StarOverhang = 16f;

    public required GameObject root { get; init; }
    public required Image fill { get; init; }
    public required Image star { get; init; }
    public required Label level { get; init; }

    /// <summary>The bar shows the saved level; its fill comes to life with the experience panel.</summary>
    public static ExperienceBar Build(GameObject parent, Vector2 position = default)
    {
        var frame = UiKit.Picture("Experience", parent, "shared/xp_bar_frame", position).gameObject;
        var fill = UiKit.Picture("Fill", frame, "shared/xp_bar_fill");
        fill.type = ImageType.Filled;
        fill.fillAmount = 0f;
        var star = UiKit.Picture("Star", frame, "shared/xp_star", new Vector2(-frame.rectTransform.size.X / 2f - StarOverhang, 0f));
        var level = UiKit.Text("Level", star.gameObject, PXGameSettings.instance.data.level.ToString(CultureInfo.CurrentCulture),
            TextStyles.Badge, new Vector2(64f, 40f));
        return new ExperienceBar { root = frame, fill = fill, star = star, level = level };
    }
}
