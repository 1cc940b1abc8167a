using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// Keeps the ribbon's two ends at the edges of its current width and stretches the band between them, so that
/// a ribbon growing from nothing unrolls outwards instead of being squeezed.
/// </summary>
public sealed class AlertRibbon : Component
{
    public RectTransform left = null!;
    public RectTransform band = null!;
    public RectTransform right = null!;

    protected override void Update()
    {
        var width = rectTransform.width;
        var end = left.width;
        left.localPosition = new Vector3(-width / 2f + end / 2f, 0f, 0f);
        right.localPosition = new Vector3(width / 2f - end / 2f, 0f, 0f);
        // The ends overlap the band by a little, so no seam shows between them.
        band.size = new Vector2(Math.Max(0f, width - 2f * end + 4f), band.height);
    }
}
