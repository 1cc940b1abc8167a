using Spinhall.Machines;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Options;

namespace Spinhall.Catalogue;

/// <summary>
/// The history and the reality check as they look after an evening's play: a made-up record handed to the history
/// screen alone, and session figures, which are never saved. Nothing reaches the options file.
/// </summary>
static class PlayPreviews
{
    static readonly TimeSpan Evening = TimeSpan.FromMinutes(75);

    public static void History(MachineScene scene) => AfterAnEvening(scene).Appear();

    /// <summary>The evening's STATS page: a week of days, a session's balance and the counts the charts draw.</summary>
    public static void Stats(MachineScene scene)
    {
        var history = AfterAnEvening(scene);
        var record = history.record()!;
        var now = PXTime.Now();
        var balance = 2_500.0;
        for (var day = 6; day >= 0; day--)
        {
            balance += (day * 37 % 11 - 4) * 260;
            record.days.Add(new BalanceDay { date = now.Date.AddDays(-day), balance = balance });
        }
        // An evening that drifts down by the stakes and jumps at the wins, ending on the balance shown now.
        var points = new List<double> { 0 };
        for (var i = 1; i < 150; i++) points.Add(points[^1] - 40 + (i * 7 % 23 == 0 ? 620 : i % 9 == 0 ? 60 : 0) + (i == 90 ? 1_800 : 0));
        var shift = PXGameSettings.instance.data.coins - points[^1];
        points = points.Select(p => p + shift).ToList();
        history.sessionBalances = () => points;
        foreach (var (tally, i) in record.machines.Values.Select((t, i) => (t, i)))
        {
            tally.counted = (int)tally.spinsByBet.Sum(b => b.spins);
            tally.bonuses = i == 0 ? 1 : 0;
            tally.winSizes = [tally.counted / 4, tally.counted / 6, tally.counted / 30, i % 3 == 0 ? 1 : 0, i == 2 ? 1 : 0, 0];
        }
        history.Appear();
        history.board.Find("Stats")!.GetComponent<Toggle>()!.isOn = true;
    }

    static SpinHistoryScreen AfterAnEvening(MachineScene scene)
    {
        var now = PXTime.Now();
        var record = new OptionsRecord();
        var machines = GameScenes.machines.Select(r => r.scene).ToArray();
        // A steady pattern of bets and wins, with a few bonuses and big wins, spread over the machines played.
        for (var i = 0; i < 100; i++)
        {
            var machine = machines[i / 13 % machines.Length];
            var bet = 40 * (1 + i % 3);
            // About nine tenths of the stakes come back, most of it in the odd big win.
            var win = (i * 7 % 23) switch
            {
                0 => bet * 15.5f,
                3 or 11 => bet * 1.5f,
                6 or 17 => bet,
                9 => bet * 0.5f,
                _ => 0f,
            };
            var spin = new SpinRecord { machine = machine, time = now - Evening + TimeSpan.FromSeconds(i * 44), bet = bet, win = win, bonus = i % 31 == 9 };
            record.history.Add(spin);
            if (!record.machines.TryGetValue(machine, out var tally)) record.machines[machine] = tally = new MachineTally();
            tally.spins += 3;
            tally.won += 3 * win;
            tally.biggestWin = Math.Max(tally.biggestWin, win);
            tally.stakedByBet[bet] = tally.stakedByBet.GetValueOrDefault(bet) + 3 * bet;
        }
        scene.history.record = () => record;
        scene.history.sessionFigures = () => Session(record);
        return scene.history;
    }

    public static void RealityCheck(MachineScene scene)
    {
        if (GameOptions.instance is not { } options) return;
        var sample = Session(new OptionsRecord());
        (options.session.start, options.session.startBalance, options.session.spins, options.session.won, options.session.staked) =
            (sample.start, sample.startBalance, sample.spins, sample.won, sample.staked);
        scene.realityCheck.Appear();
    }

    static SessionFigures Session(OptionsRecord record) => new()
    {
        start = PXTime.Now() - Evening,
        spins = Math.Max(record.history.Count, 184),
        won = 9_860,
        staked = 11_240,
        // The bonus coins, gifts and level-ups of the evening lift the balance past what the reels lost.
        startBalance = PXGameSettings.instance.data.coins - 2_620,
    };
}
