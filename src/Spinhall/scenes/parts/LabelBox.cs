using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Scenes.Parts;

/// <summary>A caption over a framed value, such as the bet or the win.</summary>
public sealed class LabelBox
{
    /// <summary>The caption's gap above the frame.</summary>
    const float CaptionLift = 22f;

    public required GameObject root { get; init; }
    public required Label caption { get; init; }
    public required Label value { get; init; }

    public static LabelBox Build(GameObject parent, string name, string caption, Vector2 position = default)
    {
        var box = UiKit.Picture(name, parent, "shared/label_box", position).gameObject;
        var frame = box.rectTransform.size;
        return new LabelBox
        {
            root = box,
            caption = UiKit.Text("Caption", box, caption, TextStyles.Caption, new Vector2(frame.X, 36f), new Vector2(0f, frame.Y / 2f + CaptionLift)),
            value = UiKit.Text("Value", box, "", TextStyles.Value, new Vector2(frame.X - 20f, 70f)),
        };
    }
}
