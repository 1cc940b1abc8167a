using System.Globalization;
using Spinhall.Engine;
using Spinhall.Panels.Stats;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.Scenes;
using Spinhall.State.Options;

namespace Spinhall.Panels;

/// <summary>
/// The spin history, opened from the top bar: the latest spins, newest first, a page at a time (time, machine, bet,
/// win, what came of it), and per machine the spins played, the biggest win and the return so far beside the exact
/// return of the machine's paytable at the bets played. It freezes the game while it is open.
/// </summary>
public enum HistoryPage { LastSpins, ByMachine, Stats }

public sealed class SpinHistoryScreen : PausingScreen
{
    public const int RowsPerPage = 12;

    /// <summary>The cells of each spin row: time, machine, bet, win, note.</summary>
    public Label[][] spinRows = [];
    public GameObject[] spinRowBacks = [];
    /// <summary>The cells of each machine row: machine, spins, biggest win, return so far, paytable return.</summary>
    public Label[][] machineRows = [];
    public GameObject[] machineRowBacks = [];
    public GameObject spinsPage = null!;
    public GameObject machinesPage = null!;
    public StatsPage stats = null!;
    public Label empty = null!;
    public Label pageLabel = null!;
    public Button previous = null!;
    public Button next = null!;
    public Label session = null!;
    /// <summary>A machine's title, by scene name.</summary>
    public Func<string, string> titleOf = name => name;
    /// <summary>What the screen shows: the game's own record and session unless a preview hands it others.</summary>
    public Func<OptionsRecord?> record = () => GameOptions.instance?.record;
    public Func<SessionFigures?> sessionFigures = () => GameOptions.instance?.session;
    /// <summary>This session's balances as paid spins started; the page adds the balance now.</summary>
    public Func<IReadOnlyList<double>> sessionBalances = () => GameOptions.instance?.sessionBalances ?? [];
    /// <summary>A machine's exact odds, by scene name; null where it has none.</summary>
    public Func<string, IExactOdds?> oddsOf = _ => null;

    int _page;
    bool _waitingForOdds;

    public int page => _page;
    public int pageCount => Math.Max(1, (history.Count + RowsPerPage - 1) / RowsPerPage);

    IReadOnlyList<SpinRecord> history => record()?.history ?? [];

    public void Appear()
    {
        _page = 0;
        Refresh();
        Show();
    }

    public void ShowPage(HistoryPage page)
    {
        spinsPage.SetActive(page == HistoryPage.LastSpins);
        machinesPage.SetActive(page == HistoryPage.ByMachine);
        stats.root.SetActive(page == HistoryPage.Stats);
        if (page == HistoryPage.Stats) WriteStats();
    }

    public void Turn(int by)
    {
        _page = Math.Clamp(_page + by, 0, pageCount - 1);
        Refresh();
    }

    public void Refresh()
    {
        _waitingForOdds = false;
        WriteSpins();
        WriteMachines();
        WriteSession();
        if (stats.root.activeSelf) WriteStats();
    }

    void WriteStats()
    {
        if (record() is not { } shown) return;
        var balances = sessionBalances();
        IReadOnlyList<double> upToNow = balances.Count == 0 ? [] : [.. balances, PXGameSettings.instance.data.coins];
        stats.Refresh(new StatsData(shown, upToNow, oddsOf, titleOf));
        _waitingForOdds |= stats.waiting;
    }

    protected override void Update()
    {
        // Figures still worked out in the background when the pages were written: written again until they are known.
        if (_waitingForOdds && active) Refresh();
    }

    void WriteSpins()
    {
        var spins = history;
        var culture = CultureInfo.CurrentCulture;
        var today = PXTime.Now().Date;
        for (var row = 0; row < spinRows.Length; row++)
        {
            var index = spins.Count - 1 - (_page * RowsPerPage + row);
            var shown = index >= 0;
            spinRowBacks[row].SetActive(shown);
            if (!shown) continue;
            var spin = spins[index];
            var cells = spinRows[row];
            cells[0].text = (spin.time.Date == today ? "" : spin.time.ToString("d MMM ", culture)) + spin.time.ToString("t", culture);
            cells[1].text = titleOf(spin.machine);
            cells[2].text = spin.free ? "FREE" : CoinText.Of(spin.bet);
            cells[3].text = spin.win > 0f ? CoinText.Of(spin.win) : "-";
            cells[4].text = Note(spin);
        }
        empty.gameObject.SetActive(spins.Count == 0);
        pageLabel.text = $"PAGE {_page + 1} OF {pageCount}";
        previous.interactable = _page > 0;
        next.interactable = _page < pageCount - 1;
    }

    static string Note(SpinRecord spin)
    {
        if (spin.bonus) return "BONUS";
        var bet = spin.free ? 0 : spin.bet;
        return BigWinCelebration.TierOf(spin.win, bet) switch
        {
            BigWinTier.Mega => "MEGA WIN",
            BigWinTier.Huge => "HUGE WIN",
            BigWinTier.Big => "BIG WIN",
            _ => spin.free ? "FREE SPIN" : "",
        };
    }

    void WriteMachines()
    {
        var tallies = record()?.machines ?? [];
        var played = tallies.Where(t => t.Value.spins > 0).OrderByDescending(t => t.Value.spins).ToArray();
        for (var row = 0; row < machineRows.Length; row++)
        {
            var shown = row < played.Length;
            machineRowBacks[row].SetActive(shown);
            if (!shown) continue;
            var (name, tally) = played[row];
            var cells = machineRows[row];
            cells[0].text = titleOf(name);
            cells[1].text = tally.spins.ToString("N0", CultureInfo.CurrentCulture);
            cells[2].text = tally.biggestWin > 0f ? CoinText.Of(tally.biggestWin) : "-";
            cells[3].text = tally.staked > 0 ? Percent(tally.won / tally.staked) : "-";
            var odds = oddsOf(name);
            // Blank while it is worked out, rather than a dash that says it has none.
            _waitingForOdds |= odds is { pending: true };
            cells[4].text = odds is { pending: true } ? "" : ExactReturn(odds, tally) is { } exact ? Percent(exact) : "-";
        }
    }

    /// <summary>The exact return of the bets as they were staked: each bet's return weighted by the coins staked at it.</summary>
    static double? ExactReturn(IExactOdds? odds, MachineTally tally)
    {
        if (odds == null || tally.staked <= 0) return null;
        var sum = 0.0;
        foreach (var (bet, staked) in tally.stakedByBet) sum += odds.ReelsReturnAt(bet) * staked;
        return sum / tally.staked;
    }

    void WriteSession()
    {
        if (sessionFigures() is not { } figures) return;
        session.text = "THIS SESSION: " + RealityFigures.Duration(PXTime.Now() - figures.start) + ", "
            + figures.spins.ToString("N0", CultureInfo.CurrentCulture) + " SPINS, REELS WON " + CoinText.Of(figures.won)
            + ", STAKED " + CoinText.Of(figures.staked) + ", BALANCE " + RealityFigures.Signed(figures.balanceChange);
    }

    static string Percent(double fraction) => (fraction * 100).ToString("0.0", CultureInfo.CurrentCulture) + "%";
}
