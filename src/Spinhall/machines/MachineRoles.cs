using Spinhall.Engine;
using Spinhall.Gamble;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Effects;

namespace Spinhall.Machines;

/// <summary>
/// Which class fills each of a machine's roles: one factory per role, each adding its component to the object
/// the machine room built for it. <see cref="Standard"/> is the classic family; another family starts from it
/// with <c>with</c> and replaces only the roles it plays differently
/// (<c>MachineRoles.Standard with { reels = go =&gt; go.AddComponent&lt;MillReels&gt;() }</c>).
/// <para>
/// A family that needs a new role (a bonus game, an info screen, a gamble, a win alert) adds one init property
/// here whose default does what every machine did before it (often: add nothing, so the factory returns null),
/// reads it once in <see cref="MachineRoom"/> and keeps what it built as a named part of <see cref="MachineScene"/>.
/// Existing rows and families need no change.
/// </para>
/// </summary>
public sealed record MachineRoles
{
    public static readonly MachineRoles Standard = new();

    /// <summary>The reels, on the masked reel window.</summary>
    public Func<GameObject, PXReels> reels { get; init; } = Add<PXReels>;
    /// <summary>Each symbol of every reel, on the symbol's picture.</summary>
    public Func<GameObject, PXSymbol> symbol { get; init; } = Add<PXSymbol>;
    /// <summary>The top panel, on the top bar.</summary>
    public Func<GameObject, PXTopPanel> topPanel { get; init; } = Add<PXTopPanel>;
    /// <summary>The bottom panel (bet, win, spin), on the bottom bar.</summary>
    public Func<GameObject, PXBottomPanel> bottomPanel { get; init; } = Add<PXBottomPanel>;
    /// <summary>The free-game panel, on the free-game page of the bottom bar; the machine's data names its pictures.</summary>
    public Func<GameObject, MachineDefinition, PXFreeGamePanel> freeGamePanel { get; init; } = (page, _) => page.AddComponent<PXFreeGamePanel>();
    /// <summary>What the background does while free games run, on the background picture.</summary>
    public Func<GameObject, FreeGameLook> freeGameBackground { get; init; } = Add<FreeGameLook>;
    /// <summary>
    /// The double-or-nothing overlay, on the card table; none by default. A machine with one gets the table and its
    /// alert, and a bottom panel that is an <see cref="IGambleOffer"/> gets the button that opens it.
    /// </summary>
    public Func<GameObject, PXZLGamble>? gamble { get; init; }
    /// <summary>
    /// The family's bonus game and its alerts, built over the finished room and wired to its parts; it returns the
    /// bonus game's main component. The classic family's bonus is its award alert alone, so it builds nothing here.
    /// </summary>
    public Func<MachineScene, Component?> bonus { get; init; } = _ => null;
    /// <summary>
    /// Reads and checks the family's bonus table in the machine's data before the room opens, throwing an
    /// <see cref="InvalidDataException"/> that names the file and the field; the classic family has none.
    /// </summary>
    public Action<MachineDefinition> checkBonus { get; init; } = _ => { };

    /// <summary>The family's own particle effects, which its machines' data may name beside the shared ones.</summary>
    public IReadOnlyList<ParticlePreset> particles { get; init; } = [];

    static T Add<T>(GameObject go) where T : Component, new() => go.AddComponent<T>();
}
