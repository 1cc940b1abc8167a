using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Gamble;

/// <summary>
/// What the table says and shows round by round: the invitation to pick, the verdict once the picked card has
/// turned, and a light behind the winning card as it rises.
/// </summary>
public sealed class GambleTableLook : Component
{
    public const string Invitation = "BEAT THE DEALER'S CARD TO DOUBLE YOUR STAKE";
    public const string WonText = "HIGHER! YOUR STAKE IS DOUBLED";
    public const string LostText = "NOT HIGHER - THE STAKE IS LOST";

    static readonly Color WonColor = Palette.Gold;
    static readonly Color LostColor = Color.FromHex(0xFF8A7A);
    const float GlowAlpha = 0.9f;

    public PXZLGamble gamble = null!;
    public Label hint = null!;

    protected override void OnEnable() => gamble.dealt.AddListener(OnDealt);

    protected override void OnDisable() => gamble.dealt.RemoveListener(OnDealt);

    void OnDealt(PXZLGambleContent content)
    {
        Tween.Cancel(hint.gameObject);
        Say(Invitation, Palette.Cream);
        content.CardSelectedEvent.AddListener(pick => OnPick(content, pick.won, pick.won ? pick.picked : pick.dealer));
    }

    void OnPick(PXZLGambleContent content, bool won, PXCard winner)
    {
        var turned = 2f * PXCard.HalfTurnSeconds;
        Tween.DelayedCall(hint.gameObject, turned, () => Say(won ? WonText : LostText, won ? WonColor : LostColor));

        // Behind the cards, so it lights the winner from beneath; it goes with the table.
        var glow = UiKit.Picture("Glow", content.gameObject, "cards/glow", new System.Numerics.Vector2(winner.rectTransform.localPosition.X, PXZLGambleContent.RiseY));
        glow.gameObject.SetAsFirstSibling();
        glow.color = Color.white.WithAlpha(0f);
        Tween.Alpha(glow.gameObject, GlowAlpha, PXZLGambleContent.RiseSeconds).SetDelay(PXZLGambleContent.TurnSeconds);
    }

    void Say(string text, Color color)
    {
        hint.text = text;
        hint.color = color;
    }
}
