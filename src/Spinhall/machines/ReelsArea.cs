using System.Globalization;
using System.Numerics;
using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.Scenes.Effects;
using Spinhall.Scenes.Kit;

namespace Spinhall.Machines;

/// <summary>
/// The reels in their frame: the reel window masks five reels of symbols made from the machine's data, and the
/// payline picture and the presentation of wins sit on it.
/// </summary>
public sealed class ReelsArea
{
    /// <summary>The reel window: five tiles of 250 by three of 220, inside a frame of 1400 by 780.</summary>
    static readonly Vector2 WindowSize = new(1250f, 660f);

    public required GameObject root { get; init; }
    public required PXReels reels { get; init; }
    /// <summary>The picture of the payline on show.</summary>
    public required Image line { get; init; }
    public required PXReelsAnimation presentation { get; init; }

    public static ReelsArea Build(GameObject parent, Vector2 position, float scale, MachineDefinition machine, MachineRoles roles)
    {
        var area = UiKit.Node("ReelsArea", parent, position);
        UiKit.Scale(area, scale);
        UiKit.Picture("ReelsBack", area, machine.SpriteName(MachineDefinition.ReelsBack));

        // Pivot at the lower left corner: column c sits at (c + 0.5) tile widths, row r at (r + 0.5) tile heights.
        var container = UiKit.Node("Container", area, -WindowSize / 2, WindowSize);
        container.rectTransform.pivot = Vector2.Zero;
        container.AddComponent<RectMask>();
        // Turning reels are shown at the full frame rate, whichever of them still turn.
        container.AddComponent<SmoothMotion>();
        var line = UiKit.Picture(PXReelsAnimation.LineName, container,
            machine.SpriteName(string.Format(CultureInfo.InvariantCulture, machine.linePicture, 1)), WindowSize / 2);
        line.color = Color.clear;

        var reels = roles.reels(container);
        reels.reel = ReelTemplate(machine, roles);
        reels.lines = machine.CreateLines(Services.sprites.Get);
        container.AddComponent<PXExpandWild>();
        var presentation = container.AddComponent<PXReelsAnimation>();

        UiKit.Picture("Frame", area, machine.SpriteName(MachineDefinition.Frame));
        reels.effectLayer = area;
        return new ReelsArea { root = area, reels = reels, line = line, presentation = presentation };
    }

    static Template ReelTemplate(MachineDefinition machine, MachineRoles roles)
    {
        var symbol = new SymbolTemplate(SymbolObject(machine, roles), machine.CreatePercents());
        var enabled = machine.CreateEnabled();
        return new Template("Reel", () =>
        {
            var go = new GameObject("Reel");
            go.rectTransform.pivot = new Vector2(0.5f, 0f);
            var reel = go.AddComponent<PXReel>();
            reel.symbol = symbol;
            reel.symbolEnabled = enabled;
            return go;
        });
    }

    static Template SymbolObject(MachineDefinition machine, MachineRoles roles)
    {
        var data = machine.symbols.Select(s => SymbolData(machine, roles, s)).ToArray();
        var percents = machine.CreatePercents();
        var wild = machine.Symbol(PXSymbolType.SymbolWild);
        var wildExpand = new PXSymbolData { type = PXSymbolType.SymbolWild, animationData = Animation(machine, machine.wildExpand, wild.sprite) };
        var wildExpandStay = new PXSymbolData { type = PXSymbolType.SymbolWild, animationData = Animation(machine, machine.wildExpandStay, wild.sprite) };
        return new Template("Symbol", () =>
        {
            var go = new GameObject("Symbol");
            go.AddComponent<Image>().raycastTarget = false;
            var symbol = roles.symbol(go);
            symbol.data = data;
            symbol.percents = percents;
            symbol.wildExpand = wildExpand;
            symbol.wildExpandStay = wildExpandStay;
            return go;
        });
    }

    static PXSymbolData SymbolData(MachineDefinition machine, MachineRoles roles, SymbolDefinition s) => new()
    {
        type = s.type,
        sprite = Services.sprites.Get(machine.SpriteName(s.sprite)),
        rule = s.CreateRule(),
        particle = s.particle == null ? null : ParticlePresets.Named(s.particle, roles.particles).template,
        animationData = Animation(machine, s.animation, s.sprite),
    };

    /// <summary>The generated frames of one picture ("sevenslots/wild_tall#grow:3/10").</summary>
    static PXAnimationData Animation(MachineDefinition machine, AnimationDefinition a, string defaultSprite)
    {
        // An animation without a sprite of its own animates the symbol's still picture. With 12
        // frames, k runs from 0 to 11; a count of 0 gives an empty array and a negative one
        // throws.
        var picture = machine.SpriteName(a.sprite ?? defaultSprite);
        return new PXAnimationData
        {
            frames = Enumerable.Range(0, a.frames).Select(k => Services.sprites.Get(SvgSpriteLibrary.FrameName(picture, a.style, k, a.frames))).ToArray(),
            duration = a.duration,
        };
    }
}
