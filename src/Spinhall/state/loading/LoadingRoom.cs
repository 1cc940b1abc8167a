using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.Scenes.Effects;
using Spinhall.Scenes.Kit;

namespace Spinhall.State.Loading;

/// <summary>
/// A machine's loading screen: its picture large over rays in the theme's colours, the machine's name, and the bar
/// filling beneath it. Its loader goes on to the machine or back to the lobby.
/// </summary>
public static class LoadingRoom
{
    public const string RootName = "Loading";

    static readonly Vector2 TitlePosition = new(0f, -292f);
    static readonly Vector2 BarPosition = new(0f, -400f);
    static readonly Vector2 PercentPosition = new(0f, -462f);

    static readonly TextStyle TitleStyle = new(84f, Palette.PaleGold) { outline = Palette.Plum, outlineWidth = 5f, shadow = new Vector2(0f, -5f) };
    static readonly TextStyle PercentStyle = new(34f, Palette.Cream);

    /// <summary>The art a loading screen lists: only the shared folder, since naming its one background draws just that.</summary>
    public static readonly string[] ArtFolders = ["shared"];

    /// <param name="loader">Adds the machine's own loader, which goes on to the machine or back to the lobby.</param>
    public static PXLFLoading Build(HallMachine machine, Func<GameObject, PXLFLoading> loader)
    {
        var root = UiKit.Node(RootName, null, Vector2.Zero, UiKit.ScreenSize);
        UiKit.Picture("Background", root, "loading/" + machine.artName);
        ParticlePresets.Twinkles.AddTo(UiKit.Node("Sparkles", root, new Vector2(0f, 140f)));
        UiKit.Text("Title", root, machine.title, TitleStyle, new Vector2(1400f, 110f), TitlePosition).shrinkToFit = true;

        var frame = UiKit.Picture("Progress", root, "loading/progress_frame", BarPosition).gameObject;
        // The window the fill slides under; the part still to load waits hidden to its left.
        var window = UiKit.Node("Window", frame, Vector2.Zero, new Vector2(978f, 40f));
        window.AddComponent<RectMask>();
        var fill = UiKit.Picture("Fill", window, "loading/progress_fill");
        var percent = UiKit.Text("Percent", root, "", PercentStyle, new Vector2(300f, 50f), PercentPosition);

        var bar = frame.AddComponent<PXLFProgressBar>();
        bar.bar = fill.rectTransform;
        bar.text = percent;
        bar.value = 0f;
        var loading = loader(root);
        loading.progressBar = bar;
        return loading;
    }
}
