using System.Globalization;
using Spinhall.Engine;
using Spinhall.Machines.Odds;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Machines.Paytable;

/// <summary>
/// Keeps the paytable's amounts at the machine's current total bet: every pay of every symbol, the bet they are
/// shown at and the return at that bet. While the screen is open it follows the bet; closed, it waits, and the
/// exact figures are only worked out the first time it has opened.
/// </summary>
public sealed class PaytableFigures : Component
{
    public PausingScreen screen = null!;
    public PXBottomPanel bets = null!;
    public MachineDefinition machine = null!;
    /// <summary>Each pay label with the multiple of the line bet it shows.</summary>
    public readonly List<(Label label, float multiple)> pays = [];
    public Label bet = null!;
    public Label returnToPlayer = null!;
    public Label returnNote = null!;
    public Label hitRate = null!;
    public Label bonusRate = null!;

    int _shownBet = -1;
    int _oddsBet = -1;

    /// <summary>The total bet the amounts were last written for; -1 before the first showing.</summary>
    public int shownBet => _shownBet;

    protected override void Update()
    {
        if (!screen.active) return;
        if (bets.totalBet != _shownBet) RefreshPays();
        // The exact figures take a moment to work out the first time: once the board stands still, not while it grows.
        if (_oddsBet != _shownBet && !Tween.IsTweening(screen.board)) RefreshOdds();
    }

    void RefreshPays()
    {
        _shownBet = bets.totalBet;
        var lineBet = PXFindMatchManager.LineBet(_shownBet, machine.paylines.Length);
        foreach (var (label, multiple) in pays) label.text = CoinText.Of(multiple * lineBet);
        bet.text = "PAYS AT A TOTAL BET OF " + CoinText.Of(_shownBet);
    }

    void RefreshOdds()
    {
        _oddsBet = _shownBet;
        var odds = MachineOdds.Of(machine);
        var step = odds.StepAt(_shownBet);
        returnToPlayer.text = Percent(step.total, "0.00");
        // The spin history's returns count the reels alone; this says how the whole splits, so the two can be compared.
        returnNote.text = "AT YOUR TOTAL BET OF " + CoinText.Of(_shownBet) + ": REELS " + Percent(step.baseGame + step.freeGames, "0.00")
            + " + SCATTER AND BONUS COINS " + Percent(step.bonusCoins, "0.00");
        hitRate.text = Percent(odds.hitRate, "0.0");
        bonusRate.text = odds.bonusRate > 0 ? "1 IN " + Math.Round(1 / odds.bonusRate).ToString("N0", CultureInfo.CurrentCulture) + " SPINS" : "NEVER";
    }

    static string Percent(double fraction, string format) => (fraction * 100).ToString(format, CultureInfo.CurrentCulture) + "%";
}
