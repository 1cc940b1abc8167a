using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Scenes.Parts;

/// <summary>The authored pose of one star of the level-up alert: where it sits, how it is turned, its colour.</summary>
public sealed record StarData(Vector3 position, Vector3 rotation, Color color)
{
    public static StarData Of(GameObject star)
    {
        var rt = star.rectTransform;
        return new StarData(
            new Vector3(rt.localPosition.X, rt.localPosition.Y, 0f),
            new Vector3(0f, 0f, rt.localRotationZ),
            star.GetComponent<Image>()?.color ?? Color.white);
    }
}
