using Spinhall.Machines;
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

    public static void History(MachineScene scene)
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
        scene.history.Appear();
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
