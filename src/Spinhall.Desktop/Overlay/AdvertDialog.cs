/*
 * Shows a timed advert panel and tells its opener, through a callback, whether the full time had
 * passed when it was closed. Update advances the inherited age, from which the button label,
 * countdown, bar and messages all follow. Reaching the end does not close the dialog: the button
 * and Back both go through Finish, which does.
 */
using System.Globalization;
using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Desktop.Overlay;

/// <summary>
/// A full-screen stand-in for an advertisement, marked as a demo, with a countdown and a close button that is
/// always there. It reports whether it ran to the end: closing a rewarded video earlier earns nothing.
/// </summary>
public sealed class AdvertDialog : HostDialog
{
    public const float Seconds = 5f;

    readonly AdKind _kind;
    readonly Action<bool> _closed;
    readonly HostButton _close;

    public AdvertDialog(AdKind kind, Action<bool> closed)
    {
        _kind = kind;
        _closed = closed;
        _close = new HostButton("Close", "purple", new Vector2(0, -170), Finish);
        buttons.Add(_close);
    }

    /// <summary>
    /// Worked out from age on each read: false at 4.9 seconds, true from 5.
    /// </summary>
    bool watched => age >= Seconds;

    public override void Update(float realSeconds)
    {
        // The base call advances age, so it comes first; otherwise the label would lag a frame
        // behind.
        base.Update(realSeconds);
        _close.text = watched ? "Close" : "Skip";
    }

    void Finish()
    {
        // Keeps the callback to one call, even if the button and Back both arrive before the
        // dialog is removed.
        if (isClosed) return;
        Close();
        _closed(watched);
    }

    public override void Back() => Finish();

    public override void Draw(OverlayPainter p)
    {
        // Runs from 0 to 1 over the first 0.18 seconds: at 0.09 it is 0.5, so the backdrop is
        // drawn at 0.425 and the board at 0.95.
        var a = appear;
        var screen = new Rect(-960, -540, 1920, 1080);
        p.Fill(screen, new Color(0.04f, 0.02f, 0.08f, a));
        p.Picture("shared/backdrop", screen, new Color(0.2f, 0.08f, 0.35f), 0.85f * a);
        p.PictureAt("shared/board", Vector2.Zero, new Vector2(1000, 640), new Color(0.25f, 0.1f, 0.4f), 0.9f + 0.1f * a);
        p.PictureAt("shared/ribbon", new Vector2(0, 300), new Vector2(760, 150), new Color(0.7f, 0.1f, 0.1f));
        p.Text("ADVERTISEMENT", OverlayPainter.Centred(new Vector2(0, 310), new Vector2(700, 80)), 50, Color.white, bold: true);
        p.Text("DEMO — a placeholder, not a real advert", OverlayPainter.Centred(new Vector2(0, 180), new Vector2(900, 60)), 40,
            Color.FromHex(0xFFD25A), bold: true);

        // Held at zero because age keeps growing while the finished advert stays open.
        var left = Math.Max(0f, Seconds - age);
        var message = _kind == AdKind.RewardedVideo
            ? watched ? "Reward earned! Close the advert to collect it." : "Watch to the end to earn the reward."
            : watched ? "The advert is over." : "The game goes on when the advert ends.";
        p.Text(message, OverlayPainter.Centred(new Vector2(0, 105), new Vector2(900, 50)), 34, Color.white);

        var bar = new Vector2(0, 30);
        p.PictureAt("shared/xp_bar_frame", bar, new Vector2(440, 48), new Color(0.1f, 0.05f, 0.2f));
        var fill = Math.Clamp(age / Seconds, 0f, 1f);
        p.PictureFilled("shared/xp_bar_fill", new Rect(-210, 15, 420, 30), fill, new Color(0.3f, 0.8f, 0.9f));
        // Rounded up, so 4.2 seconds left shows 5 and the count never shows 0 before the tick
        // replaces it.
        var counter = watched ? "✓" : Math.Ceiling(left).ToString(CultureInfo.CurrentCulture);
        p.Text(counter, OverlayPainter.Centred(new Vector2(0, -45), new Vector2(200, 70)), 56, Color.white, bold: true);

        _close.Draw(p);
        if (_kind == AdKind.RewardedVideo && !watched)
            p.Text("Skipping earns nothing", OverlayPainter.Centred(new Vector2(0, -250), new Vector2(700, 40)), 26,
                Color.FromHex(0xD8C8F0));
    }
}
