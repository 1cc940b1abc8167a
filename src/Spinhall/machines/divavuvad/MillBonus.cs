using System.Numerics;
using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Machines.DivavUvad;

/// <summary>
/// Builds the mill bonus over a Divav Uvad room: the overlay with the board of what the bonus has collected and
/// the mill, its sectors made from the machine's data, the wheel's hub and the arrows three sectors apart.
/// </summary>
public sealed class MillBonus
{
    public const string OverlayName = "MillBonus";

    static readonly Vector2 TitlePosition = new(-560f, 452f);
    static readonly Vector2 BoardPosition = new(-560f, -42f);
    const float BoardScale = 0.95f;
    static readonly Vector2 MillPosition = new(330f, -22f);
    const float MillScale = 0.98f;
    /// <summary>Where a sector's icon and amount sit from the wheel's centre, under the hub's sails and inside the rim.</summary>
    const float SectorIconRadius = 208f;
    const float SectorLabelRadius = 300f;
    const float SectorIconScale = 0.6f;
    /// <summary>A won sector's light is a wedge whose point lies this far below the picture's middle.</summary>
    const float SectorLightOffset = 180f;
    /// <summary>The arrows stand outside the rim, their tips on it.</summary>
    const float ArrowRadius = 420f;
    const float ItemIconX = -78f;
    const float ItemValueX = 52f;

    /// <summary>
    /// Required and init-only, so the compiler makes Build set all four handles, and they cannot be
    /// reassigned afterwards.
    /// </summary>
    public required GameObject root { get; init; }
    public required PXLFBonusGame game { get; init; }
    public required PXLFBGMill mill { get; init; }
    public required Button spin { get; init; }

    public static MillBonus Build(GameObject parent, MachineDefinition machine)
    {
        var definition = MillDefinition.Of(machine);
        var root = UiKit.Node(OverlayName, parent, Vector2.Zero, UiKit.ScreenSize);
        var backdrop = root.AddComponent<Image>();
        backdrop.SetSprite(machine.SpriteName("bonus_backdrop"));
        var canvas = root.AddComponent<CanvasGroup>();
        canvas.alpha = 0f;
        canvas.interactable = false;
        canvas.blocksRaycasts = false;

        var mill = BuildMill(root, machine, definition);
        var game = root.AddComponent<PXLFBonusGame>();
        game.mill = mill;

        UiKit.Text("Title", root, "MILL BONUS", TextStyles.Heading with { size = 76f }, new Vector2(700f, 100f), TitlePosition);
        var spin = BuildBoard(root, machine, game);
        spin.onClick.AddListener(game.OnSpin);
        game.spinButton = spin;
        return new MillBonus { root = root, game = game, mill = mill, spin = spin };
    }

    /// <summary>The board of totals: mill spins and arrows at the top, the collected items, the hint and the spin button.</summary>
    static Button BuildBoard(GameObject root, MachineDefinition machine, PXLFBonusGame game)
    {
        var board = UiKit.Picture("Board", root, machine.SpriteName("bonus_panel"), BoardPosition, BoardScale).gameObject;
        var plaqueStyle = TextStyles.Value with { size = 40f };
        Label Plaque(string name, float x)
        {
            var plaque = UiKit.Picture(name, board, machine.SpriteName("plaque"), new Vector2(x, 318f)).gameObject;
            return UiKit.Text("Value", plaque, "", plaqueStyle, new Vector2(250f, 110f));
        }
        game.millSpinLabel = Plaque("MillSpins", -146f);
        game.millArrowsLabel = Plaque("MillArrows", 146f);
        game.millSpinLabel.text = PXLFBonusGame.MillSpinsText + "0";
        game.millArrowsLabel.text = PXLFBonusGame.MillArrowsText + "1";

        UiKit.Text("Caption", board, "COLLECTED", TextStyles.Caption with { size = 34f }, new Vector2(500f, 50f), new Vector2(0f, 212f));
        (GameObject item, Label value) Item(string name, string icon, Vector2 at, TextStyle style) =>
            ItemTile(board, machine, name, icon, at, 1f, style);
        var big = TextStyles.Counter with { size = 50f };
        (game.coinItem, game.coinLabel) = Item("Coins", "icon_coins", new Vector2(-146f, 112f), big with { color = Palette.Gold });
        (game.freeSpinsItem, game.freeSpinsLabel) = Item("FreeSpins", "icon_freespins", new Vector2(146f, 112f), big);
        (game.multiplierItem, game.multiplierLabel) = Item("Multiplier", "icon_multiplier", new Vector2(-146f, -52f), big);
        (game.expandWildItem, var wilds) = Item("ExpandWild", "icon_expandwild", new Vector2(146f, -52f), TextStyles.Caption with { size = 28f });
        wilds.text = GrowingWilds;

        var hint = UiKit.Text("Hint", board, "Every arrow wins\nthe sector it points at", TextStyles.Caption with { size = 28f, color = Palette.Cream },
            new Vector2(540f, 80f), new Vector2(0f, -186f));
        game.tutorial = hint.gameObject;

        var spin = UiKit.Button("Spin", board, "shared/button_spin", new Vector2(0f, -330f), 0.82f);
        var shine = spin.gameObject.AddComponent<PXGlowAnimation>();
        shine.animateOnWake = true;
        UiKit.Text("Label", spin.gameObject, "SPIN", TextStyles.BigButton, new Vector2(200f, 70f), new Vector2(0f, 4f));
        // Space turns the mill as it spins the reels; each key reaches only the button in front.
        KeyShortcut.Add(spin, Key.Space);
        spin.gameObject.AddComponent<FocusStart>();
        return spin;
    }

    /// <summary>A collected item: its icon and its value on a dark tile, hidden until the bonus has one.</summary>
    public static (GameObject item, Label value) ItemTile(GameObject parent, MachineDefinition machine, string name, string icon,
        Vector2 position, float scale, TextStyle style)
    {
        var tile = UiKit.Picture(name, parent, machine.SpriteName("item_tile"), position, scale).gameObject;
        UiKit.Picture("Icon", tile, machine.SpriteName(icon), new Vector2(ItemIconX, 0f), 0.8f);
        var value = UiKit.Text("Value", tile, "", style, new Vector2(170f, 120f), new Vector2(ItemValueX, 0f));
        // Hidden only once its children are in place. The value is still blank here, so whoever
        // shows the tile must also set the text through the returned label.
        tile.SetActive(false);
        return (tile, value);
    }

    /// <summary>The words on the grown wilds' item.</summary>
    public const string GrowingWilds = "GROWING\nWILDS";

    static PXLFBGMill BuildMill(GameObject root, MachineDefinition machine, MillDefinition definition)
    {
        var area = UiKit.Node("Mill", root, MillPosition);
        UiKit.Scale(area, MillScale);
        UiKit.Picture("Stand", area, machine.SpriteName("mill_stand"));
        var wheel = UiKit.Picture("Wheel", area, machine.SpriteName("mill_wheel")).gameObject;
        var mill = wheel.AddComponent<PXLFBGMill>();
        var step = 360f / definition.sectors.Length;
        for (var i = 0; i < definition.sectors.Length; i++)
        {
            var type = definition.sectors[i];
            // Sector i lies i sectors clockwise from the top; its contents read outwards from the centre.
            var sector = UiKit.Node($"Sector {i}", wheel, Vector2.Zero);
            sector.rectTransform.localRotationZ = -i * step;
            sector.AddComponent<PXLFBGReward>().type = type;
            var light = UiKit.Picture("Light", sector, machine.SpriteName("sector_glow"), new Vector2(0f, SectorLightOffset));
            light.gameObject.SetActive(false);
            UiKit.Picture("Icon", sector, machine.SpriteName(SectorIcon(type)), new Vector2(0f, SectorIconRadius), SectorIconScale);
            UiKit.Text("Amount", sector, SectorText(type), TextStyles.Value with { size = 40f }, new Vector2(150f, 56f),
                new Vector2(0f, SectorLabelRadius));
            mill.rewards.Add(sector.GetComponent<PXLFBGReward>()!);
            mill.sectorLights.Add(light.gameObject);
        }
        UiKit.Picture("Hub", wheel, machine.SpriteName("mill_hub"));

        var arrows = UiKit.Node("Arrows", area, Vector2.Zero);
        for (var i = 0; i < definition.arrows; i++)
        {
            // Arrow i points at the sector three on from arrow i − 1's, clockwise.
            var turn = -i * MillRules.ArrowSpacing * step;
            var direction = (90f + turn) * MathF.PI / 180f;
            var node = UiKit.Node($"Arrow {i}", arrows, new Vector2(MathF.Cos(direction), MathF.Sin(direction)) * ArrowRadius);
            node.rectTransform.localRotationZ = turn;
            var glow = UiKit.Picture("Glow", node, machine.SpriteName("mill_arrow_glow"), new Vector2(0f, 10f));
            glow.color = PXLFBGArrow.GlowColor;
            var picture = UiKit.Picture("Picture", node, machine.SpriteName("mill_arrow"));
            node.rectTransform.size = picture.rectTransform.size;
            var arrow = node.AddComponent<PXLFBGArrow>();
            arrow.glow = glow.gameObject;
            mill.arrows.Add(arrow);
        }
        return mill;
    }

    /// <summary>
    /// Icons show the kind of reward and not its size, so all amounts of a kind share one. A type
    /// not listed falls through to the wild icon here and to WILD in SectorText, so a new reward
    /// type needs an arm in both.
    /// </summary>
    static string SectorIcon(PXLFBGRewardTypes type) => type switch
    {
        PXLFBGRewardTypes.Coins_500 or PXLFBGRewardTypes.Coins_1000 or PXLFBGRewardTypes.Coins_2000 or PXLFBGRewardTypes.Coins_3000 => "icon_coins",
        PXLFBGRewardTypes.FreeSpins_2 or PXLFBGRewardTypes.FreeSpins_5 or PXLFBGRewardTypes.FreeSpins_10 => "icon_freespins",
        PXLFBGRewardTypes.Multiplier_1 or PXLFBGRewardTypes.Multiplier_2 => "icon_multiplier",
        PXLFBGRewardTypes.MillSpins_1 => "icon_millspin",
        PXLFBGRewardTypes.MillArrow_1 => "icon_arrow",
        _ => "icon_expandwild",
    };

    /// <summary>
    /// These amounts are display text only and are written out by hand, so they must be kept in
    /// step with what the rewards actually add. An extra spin and an extra arrow both read +1 and
    /// are told apart by their icons.
    /// </summary>
    static string SectorText(PXLFBGRewardTypes type) => type switch
    {
        PXLFBGRewardTypes.Coins_500 => "500",
        PXLFBGRewardTypes.Coins_1000 => "1000",
        PXLFBGRewardTypes.Coins_2000 => "2000",
        PXLFBGRewardTypes.Coins_3000 => "3000",
        PXLFBGRewardTypes.FreeSpins_2 => "+2",
        PXLFBGRewardTypes.FreeSpins_5 => "+5",
        PXLFBGRewardTypes.FreeSpins_10 => "+10",
        PXLFBGRewardTypes.Multiplier_1 => "X+1",
        PXLFBGRewardTypes.Multiplier_2 => "X+2",
        PXLFBGRewardTypes.MillSpins_1 => "+1",
        PXLFBGRewardTypes.MillArrow_1 => "+1",
        _ => "WILD",
    };
}
