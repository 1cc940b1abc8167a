/*
 * Assembles the lobby's present under the given root and hands the parts to one PXLobbyPresent,
 * which it returns to the caller. Build makes the standing scenery once: the glow, the dimmed
 * picture, and the bar with its two texts. The box to tap is not created there; PresentBox goes
 * along as the template's factory, so that each box it makes carries its own button and script.
 */
using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Lobby;

/// <summary>The present on the bottom console: the box to tap, its glow, and the bar that counts down to the next one.</summary>
public static class PresentSpot
{
    static readonly Vector2 PresentPosition = new(0f, -392f);
    const float PresentScale = 0.72f;
    static readonly Vector2 PresentBarPosition = new(0f, -508f);
    /// <summary>
    /// WheelButton uses this style too, so a change here restyles both countdowns.
    /// </summary>
    internal static readonly TextStyle CountdownStyle = new(28f, Palette.Cream) { outlineWidth = 2.5f };
    public const string Unavailable = "UNAVAILABLE";

    public static PXLobbyPresent Build(GameObject root, PXBankCoinPanel coins)
    {
        var spot = UiKit.Node("Present", root, PresentPosition, new Vector2(260f, 260f));
        UiKit.Scale(spot, PresentScale);
        var glow = UiKit.Picture("Glow", spot, "shared/glow");
        glow.color = Palette.Amber;
        var waiting = UiKit.Picture("Waiting", spot, "lobby/present");
        waiting.color = Color.white.WithAlpha(0.28f);

        // Hangs from root, not from spot, so PresentScale does not shrink the bar and its position
        // is in root's coordinates.
        var frame = UiKit.Picture("Bar", root, "lobby/present_bar_frame", PresentBarPosition).gameObject;
        var fill = UiKit.Picture("Fill", frame, "lobby/present_bar_fill");
        fill.type = ImageType.Filled;
        fill.fillAmount = 0f;
        var countdown = UiKit.Text("Countdown", frame, "", CountdownStyle, new Vector2(280f, 40f));
        var offer = UiKit.Text("Offer", frame, "FREE GIFT!", CountdownStyle with { color = Palette.BrightGold }, new Vector2(280f, 40f));
        // Offer and countdown lie at the same place in the bar, so one starts hidden to keep the
        // texts from overlapping.
        offer.gameObject.SetActive(false);
        Tween.Scale(offer.gameObject, new Vector3(1.12f, 1.12f, 1f), 0.6f).SetEase(Ease.InOutSine).SetPingPong().SetRepeat(-1);

        var present = spot.AddComponent<PXLobbyPresent>();
        present.present = new Template("PresentBox", PresentBox);
        present.bar = fill;
        present.timerLabel = countdown;
        present.offer = offer.gameObject;
        present.coinPanel = coins;
        if (LobbyGifts.standard is { } gifts) present.reward = gifts.present;
        else
        {
            // No amount to pay: the box is never offered, and the bar says why.
            present.enabled = false;
            countdown.text = Unavailable;
        }
        return present;
    }

    /// <summary>The box to tap, lit from behind; it fades as a whole when tapped.</summary>
    static GameObject PresentBox()
    {
        var box = new GameObject("PresentBox");
        box.rectTransform.size = new Vector2(260f, 260f);
        // Sits on the box's root so that one alpha covers both the picture and its shine.
        box.AddComponent<CanvasGroup>();
        var shine = UiKit.Picture("Shine", box, "shared/glow", scale: 0.8f);
        shine.color = Palette.PaleGold.WithAlpha(0.8f);
        var image = box.AddComponent<Image>();
        image.SetSprite("lobby/present");
        var button = UiKit.AddButton(box);
        var script = box.AddComponent<PXLobbyPresentBox>();
        // Button and script share the box, so a tap reaches the script of the very box that was
        // tapped.
        button.onClick.AddListener(script.OnPresent);
        return box;
    }
}
