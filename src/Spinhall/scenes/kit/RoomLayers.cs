using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Scenes.Kit;

/// <summary>The layers every room is drawn in, bottom to top.</summary>
public enum RoomLayer
{
    /// <summary>The room's picture and what drifts over it.</summary>
    Background,
    /// <summary>What the room is for: a machine's reels in their frame, the lobby's tiles and gifts.</summary>
    Content,
    /// <summary>The bottom bar, with the gamble button rising from behind it.</summary>
    BottomBar,
    /// <summary>A bonus played between the bars: over the bottom one, under the top bar whose coins stay in view.</summary>
    Field,
    TopBar,
    /// <summary>What opens from the bars over the play: the auto-spin menu, then the card gamble.</summary>
    Menus,
    /// <summary>Big-win celebrations, beneath every alert.</summary>
    Celebrations,
    /// <summary>A bonus over the whole room with its start and win alerts, and the lobby's wheel.</summary>
    Bonus,
    /// <summary>The room's own alerts, over a bonus, so a level reached on the spin that opened it is collected first.</summary>
    Alerts,
    /// <summary>What the player opens and closes, each taking every press while it shows: paytable, store, history, settings.</summary>
    Modal,
}

/// <summary>
/// A room's root with its layers, made first and in the order of <see cref="RoomLayer"/>, each over the whole
/// screen: a part says which layer it belongs to, and what is added later to a lower layer still draws beneath.
/// </summary>
public sealed class RoomLayers
{
    readonly GameObject[] _layers;

    RoomLayers(GameObject root)
    {
        this.root = root;
        _layers = Enum.GetValues<RoomLayer>().Select(layer => UiKit.Node(layer.ToString(), root, Vector2.Zero, UiKit.ScreenSize)).ToArray();
    }

    public GameObject root { get; }

    public GameObject this[RoomLayer layer] => _layers[(int)layer];

    public static RoomLayers Build(string rootName) => new(UiKit.Node(rootName, null, Vector2.Zero, UiKit.ScreenSize));
}
