using System.Globalization;
using System.Numerics;
using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.State;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>
/// The graves bonus overlay: the moonlit field with its graves drops in from above the screen and the sign with
/// the picks left comes down from under the top bar. Each grave raises hands made from the machine's hand
/// templates, each holding one of its rewards.
/// </summary>
public sealed class GravesOverlay
{
    /// <summary>The sign rests hidden behind the top bar, its chains above the screen; half its height down, it hangs below the bar.</summary>
    static readonly Vector2 HudRest = new(0f, 560f);
    static readonly Vector2 SelectPosition = new(0f, -60f);
    static readonly Vector2 SelectSize = new(820f, 90f);
    const float GraveY = -215f;
    const float GraveSpacing = 350f;
    const float GraveScale = 1.1f;
    /// <summary>A hand stands in its grave's pit, its wrist below the pit's front rim, which is drawn over it.</summary>
    public static readonly Vector2 HandPosition = new(0f, 14f);
    static readonly Vector2 RewardPosition = new(0f, 178f);
    static readonly Vector2 RewardTextPosition = new(0f, 84f);
    static readonly Vector2 RewardTextSize = new(300f, 60f);
    static readonly TextStyle SelectStyle = TextStyles.Heading with { size = 56f };
    static readonly TextStyle RewardStyle = TextStyles.Counter with { size = 44f, color = Palette.Gold };

    public required PXZLBonusGame bonusGame { get; init; }
    public required IReadOnlyList<PXZLBGGrave> graves { get; init; }

    public static GravesOverlay Build(GameObject parent, MachineDefinition machine, GravesDefinition definition)
    {
        var shield = UiKit.Node("Shield", parent, Vector2.Zero, UiKit.ScreenSize);
        shield.AddComponent<Image>().color = Color.clear;
        shield.SetActive(false);
        var root = UiKit.Node("GravesBonus", parent, Vector2.Zero, UiKit.ScreenSize);
        root.AddComponent<CanvasGroup>();

        // The field rests one screen above, where its own position 0 is; it comes down by its height.
        var above = UiKit.Node("Above", root, new Vector2(0f, UiKit.ScreenSize.Y));
        var game = UiKit.Node("Game", above, Vector2.Zero, UiKit.ScreenSize);
        UiKit.Picture("Field", game, machine.SpriteName("bonus_game"));
        var hands = definition.hands.Select(h => HandTemplate(machine, h)).ToArray();
        var graves = Enumerable.Range(0, definition.count)
            .Select(i => Grave(game, machine, hands, new Vector2((i - (definition.count - 1) / 2f) * GraveSpacing, GraveY), i))
            .ToArray();
        // Once the field is down the keys start on its first grave, not on what lies around it.
        graves[0].gameObject.AddComponent<FocusStart>();

        var hud = UiKit.Picture("Hud", root, machine.SpriteName("bonus_hud"), HudRest);
        var select = UiKit.Text("GravesLeft", hud.gameObject, "", SelectStyle, SelectSize, SelectPosition);

        var bonusGame = root.AddComponent<PXZLBonusGame>();
        bonusGame.graves = graves;
        bonusGame.selectCount = select;
        bonusGame.game = game.rectTransform;
        bonusGame.hud = hud.rectTransform;
        bonusGame.shield = shield;
        return new GravesOverlay { bonusGame = bonusGame, graves = graves };
    }

    /// <summary>
    /// A grave is a toggle over an invisible hit area: the closed grave shows while it is off, the opened one
    /// (the toggle's checkmark) while it is on.
    /// </summary>
    static PXZLBGGrave Grave(GameObject field, MachineDefinition machine, Template[] hands, Vector2 position, int index)
    {
        var go = UiKit.Node("Grave" + (index + 1).ToString(CultureInfo.InvariantCulture), field, position);
        UiKit.Scale(go, GraveScale);
        var area = go.AddComponent<Image>();
        area.SetSprite(machine.SpriteName("grave_closed"), nativeSize: true);
        area.color = Color.clear;
        var closed = UiKit.Picture("Closed", go, machine.SpriteName("grave_closed"));
        var open = UiKit.Picture("Open", go, machine.SpriteName("grave_open"));
        var toggle = UiKit.AddToggle(go);
        toggle.graphic = open;
        toggle.onValueChanged.AddListener(on => closed.enabled = !on);
        var grave = go.AddComponent<PXZLBGGrave>();
        grave.animations = hands;
        return grave;
    }

    /// <summary>A hand of the data, rising on the generated frames of its picture, with the pit's rim drawn over its wrist.</summary>
    public static Template HandTemplate(MachineDefinition machine, HandDefinition hand)
    {
        var picture = machine.SpriteName(hand.sprite);
        var frames = Enumerable.Range(0, hand.rise.frames)
            .Select(k => Services.sprites.Get(SvgSpriteLibrary.FrameName(picture, hand.rise.style, k, hand.rise.frames)))
            .ToArray();
        var animation = new PXAnimationData { frames = frames, duration = hand.rise.duration };
        var rewards = hand.rewards.Select(r => RewardTemplate(machine, r)).ToArray();
        return new Template(hand.sprite, () =>
        {
            var go = UiKit.Node("Hand", null, HandPosition);
            var image = go.AddComponent<Image>();
            image.sprite = frames[0];
            image.SetNativeSize();
            image.raycastTarget = false;
            UiKit.Picture("Rim", go, machine.SpriteName("grave_lip"), -HandPosition);
            var zombie = go.AddComponent<PXZLBGZombieHand>();
            zombie.animationData = animation;
            zombie.rewards = rewards;
            return go;
        });
    }

    /// <summary>A reward as a hand holds it up: its picture and what it adds, faded out until the hand has it.</summary>
    static Template RewardTemplate(MachineDefinition machine, PXZLBGRewardTypes type) => new(type.ToString(), () =>
    {
        var go = UiKit.Node("Reward", null, RewardPosition);
        go.AddComponent<CanvasGroup>().alpha = 0f;
        UiKit.Picture("Glow", go, "shared/glow", scale: 0.7f);
        UiKit.Picture("Item", go, machine.SpriteName(RewardPicture(type)));
        UiKit.Text("Amount", go, RewardText(type), RewardStyle, RewardTextSize, RewardTextPosition);
        go.AddComponent<PXZLBGReward>().type = type;
        return go;
    });

    static string RewardPicture(PXZLBGRewardTypes type) => type switch
    {
        PXZLBGRewardTypes.Coins_500 => "reward_coins_500",
        PXZLBGRewardTypes.Coins_1000 => "reward_coins_1000",
        PXZLBGRewardTypes.Coins_2000 => "reward_coins_2000",
        PXZLBGRewardTypes.Multiplier_1 or PXZLBGRewardTypes.Multiplier_2 => "reward_multiplier",
        _ => "reward_freespins",
    };

    /// <summary>What the reward adds: the coins after the coin icon, "+5 SPINS", or "X +2" for a multiplier step.</summary>
    public static string RewardText(PXZLBGRewardTypes type)
    {
        var effect = GraveRewards.EffectOf(type);
        var culture = CultureInfo.CurrentCulture;
        if (effect.coins > 0) return "<sprite=0> " + PXUtilities.FormatNumber(effect.coins);
        if (effect.freeSpins > 0) return "+" + effect.freeSpins.ToString(culture) + " SPINS";
        return "X +" + effect.multiplier.ToString(culture);
    }
}
