using System.Globalization;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Options;

namespace Spinhall.Panels;

/// <summary>
/// The reminder that comes every 15, 30 or 60 minutes when the player asks for it: how long this session has run,
/// its spins, what the reels won and staked, how far the balance has moved in all, and that coins are play money. It freezes the game, and the machine
/// keeps auto-spin waiting until it is dismissed; it waits itself while another screen holds the game.
/// </summary>
public sealed class RealityCheck : PausingScreen
{
    public Label played = null!;
    public Label spins = null!;
    public Label coins = null!;
    public Label net = null!;

    static readonly Color Up = Color.FromHex(0x7CFF5A);
    static readonly Color Down = Color.FromHex(0xFF8A6A);

    protected override void Update()
    {
        if (active || GamePause.isPaused || GameOptions.instance is not { realityCheckDue: true } options) return;
        options.RealityCheckShown();
        Appear();
    }

    public void Appear()
    {
        Write();
        Show();
    }

    void Write()
    {
        if (GameOptions.instance?.session is not { } session) return;
        var culture = CultureInfo.CurrentCulture;
        played.text = RealityFigures.Duration(PXTime.Now() - session.start);
        spins.text = session.spins.ToString("N0", culture);
        coins.text = CoinText.Of(session.won) + "  /  " + CoinText.Of(session.staked);
        var balance = session.balanceChange;
        net.text = "NET THIS SESSION: " + RealityFigures.Signed(balance);
        net.color = balance < 0 ? Down : Up;
    }
}
