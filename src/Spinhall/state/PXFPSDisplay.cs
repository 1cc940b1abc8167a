using System.Globalization;
using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>A development overlay with the smoothed frame time and rate in the top-left corner.</summary>
public sealed class PXFPSDisplay : Component
{
    // The reference screen that world space spans.
    const int ScreenWidth = 1920;
    const int ScreenHeight = 1080;

    /// <summary>The smoothed frame time in seconds.</summary>
    public float deltaTime;

    Label _label = null!; // made in Awake

    protected override void Awake()
    {
        var height = ScreenHeight * 2 / 100;
        var overlay = new GameObject("FPS", gameObject);
        overlay.rectTransform.pivot = new Vector2(0f, 1f);
        overlay.rectTransform.size = new Vector2(ScreenWidth, height);
        _label = overlay.AddComponent<Label>();
        _label.fontSize = height;
        _label.alignment = TextAlign.UpperLeft;
        _label.color = new Color(0f, 0f, 0.5f, 1f);
    }

    protected override void Update()
    {
        deltaTime += (Time.unscaledDeltaTime - deltaTime) * 0.1f;
        _label.rectTransform.position = new Vector3(-ScreenWidth / 2f, ScreenHeight / 2f, 0f);
        _label.text = string.Format(CultureInfo.CurrentCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
    }
}
