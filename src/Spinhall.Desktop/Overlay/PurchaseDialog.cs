using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Desktop.Overlay;

/// <summary>The demo store asks before it "sells": a board that says plainly no real money is involved.</summary>
public sealed class PurchaseDialog : HostDialog
{
    public const string DemoNotice = "DEMO — no real money";

    readonly string _question;
    readonly Action<bool> _answer;

    /// <param name="gives">What the pack gives ("12,000 coins"), or empty when the catalogue does not say.</param>
    /// <param name="price">What the pack would cost in a real store; the player is shown that, never the store's product id.</param>
    public PurchaseDialog(string gives, string price, Action<bool> answer)
    {
        _question = Question(gives, price);
        _answer = answer;
        buttons.Add(new HostButton("Cancel", "orange", new Vector2(-190, -215), () => Answer(false)));
        buttons.Add(new HostButton("Buy", "green", new Vector2(190, -215), () => Answer(true)));
    }

    public static string Question(string gives, string price) =>
        gives.Length > 0 ? $"Buy {gives} for {price}?" : $"Buy this pack for {price}?";

    void Answer(bool buy)
    {
        // A press that arrives after the dialog has closed is dropped, so the callback does not
        // hear a second answer.
        if (isClosed) return;
        // Closing comes before the callback, so code that it runs already sees this dialog as
        // closed.
        Close();
        _answer(buy);
    }

    public override void Back() => Answer(false);

    public override void Draw(OverlayPainter p)
    {
        var a = appear;
        p.Fill(new Rect(-960, -540, 1920, 1080), new Color(0f, 0f, 0f, 0.62f * a));
        var scale = 0.85f + 0.15f * a;
        p.PictureAt("shared/board", Vector2.Zero, new Vector2(1000, 640), new Color(0.25f, 0.1f, 0.4f), scale);
        p.PictureAt("shared/ribbon", new Vector2(0, 300 * scale), new Vector2(760, 150), new Color(0.7f, 0.1f, 0.1f), scale);
        p.Text("DEMO STORE", OverlayPainter.Centred(new Vector2(0, 310 * scale), new Vector2(700, 80)), 52, Color.white, bold: true);
        p.Text(DemoNotice, OverlayPainter.Centred(new Vector2(0, 170), new Vector2(900, 70)), 50, Color.FromHex(0xFFD25A), bold: true);
        p.Text(_question, OverlayPainter.Centred(new Vector2(0, 60), new Vector2(900, 60)), 38, Color.white);
        p.Text("This store is a demonstration: nothing is charged,",
            OverlayPainter.Centred(new Vector2(0, -40), new Vector2(900, 40)), 28, Color.FromHex(0xD8C8F0));
        p.Text("and coins are play money with no cash value.",
            OverlayPainter.Centred(new Vector2(0, -80), new Vector2(900, 40)), 28, Color.FromHex(0xD8C8F0));
        foreach (var b in buttons) b.Draw(p);
    }
}
