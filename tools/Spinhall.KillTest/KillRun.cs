using System.Diagnostics;
using System.Globalization;
using Spinhall.Catalogue;

namespace Spinhall.KillTest;

/// <summary>
/// Kills the game with SIGKILL at random moments of play, of bonus games and of free games, on every machine, then
/// starts it again twice on what the kill left and compares: the first start must hold what the player was owed
/// at a frame shortly before the kill (in coins and in free spins still to play; the writes lag the frames by the
/// time the disk takes), and the second the same again, so that nothing is lost and nothing is paid twice.
/// </summary>
public static class KillRun
{
    /// <summary>How far back (in frames) the disk may be: a kill lands while the latest commits are still on their way.</summary>
    const int RecentStates = 120;

    public static int Run(string[] args)
    {
        var kills = Option(args, "--kills", 120);
        var seed = Option(args, "--seed", 1);
        // The kill lands this many milliseconds (at most) after play begins; a short one aims at a bonus's moments.
        var within = Option(args, "--within", 6000);
        var random = new Random(seed);
        var machines = Names(args, "--machines") ?? GameScenes.machines.Select(row => row.scene).ToArray();
        var modes = Names(args, "--modes")?.Select(m => Enum.Parse<PlayMode>(m, ignoreCase: true)).ToArray() ?? Enum.GetValues<PlayMode>();
        var tally = new Dictionary<string, (int kills, int lost, double lostCoins, int twice, double twiceCoins, int spinsLost, int bonusLost)>();
        var lags = new List<int>();
        var self = Environment.ProcessPath!;
        var selfArgs = self.EndsWith("dotnet", StringComparison.Ordinal) ? new[] { typeof(KillRun).Assembly.Location } : [];
        for (var kill = 0; kill < kills; kill++)
        {
            var machine = machines[kill % machines.Length];
            var mode = modes[kill / machines.Length % modes.Length];
            var folder = Directory.CreateTempSubdirectory("spinhall-kill-").FullName;
            try
            {
                var states = PlayAndKill(self, selfArgs, folder, machine, mode, random.Next(), 200 + random.Next(within));
                var first = Check(self, selfArgs, folder);
                var second = Check(self, selfArgs, folder);
                var recent = states.TakeLast(RecentStates).ToList();
                var key = $"{mode}, {states[^1].phase}";
                var t = tally.GetValueOrDefault(key);
                t.kills++;
                var matched = recent.FindLastIndex(s => Math.Abs(s.coins - first.coins) < 0.01 && s.spins == first.spins);
                if (matched >= 0) lags.Add(recent.Count - 1 - matched);
                if (!recent.Any(s => Math.Abs(s.coins - first.coins) < 0.01))
                {
                    var nearest = recent.MinBy(s => Math.Abs(s.coins - first.coins))!;
                    var diff = first.coins - nearest.coins;
                    if (diff < 0) { t.lost++; t.lostCoins -= diff; }
                    else { t.twice++; t.twiceCoins += diff; }
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"kill {kill} on {machine} ({key}): restored {first.coins} and {first.spins} spins; last states {string.Join("; ", states.TakeLast(8).Select(s => $"{s.coins} {s.spins} {s.phase}"))}"));
                }
                if (Math.Abs(second.coins - first.coins) >= 0.01)
                {
                    t.twice++;
                    t.twiceCoins += second.coins - first.coins;
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"kill {kill} on {machine}: a second start moved the balance from {first.coins} to {second.coins}"));
                }
                if (!recent.Any(s => s.spins == first.spins)) t.spinsLost += recent[^1].spins - first.spins;
                if (second.bonusLeft != first.bonusLeft)
                {
                    t.bonusLost += first.bonusLeft - second.bonusLeft;
                    Console.WriteLine($"kill {kill} on {machine}: a second start found the bonus with {second.bonusLeft} steps to play, the first {first.bonusLeft}");
                }
                if (!recent.Any(s => s.bonusLeft == first.bonusLeft))
                {
                    t.bonusLost += recent[^1].bonusLeft - first.bonusLeft;
                    Console.WriteLine($"kill {kill} on {machine} ({key}): the bonus came back with {first.bonusLeft} steps to play, the run had {recent[^1].bonusLeft}");
                }
                tally[key] = t;
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        Console.WriteLine("| moment of the kill | kills | lost (kills, coins) | paid twice (kills, coins) | free spins lost | bonus steps lost |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|");
        foreach (var (phase, t) in tally.OrderBy(p => p.Key))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {phase} | {t.kills} | {t.lost}, {t.lostCoins} | {t.twice}, {t.twiceCoins} | {t.spinsLost} | {t.bonusLost} |"));
        var bad = tally.Values.Sum(t => t.lost + t.twice + (t.spinsLost != 0 ? 1 : 0) + (t.bonusLost != 0 ? 1 : 0));
        Console.WriteLine($"{kills} kills, {bad} with coins or spins lost or paid twice");
        if (lags.Count > 0)
            Console.WriteLine($"the save found after a kill was the one of the last frame in {lags.Count(l => l == 0)} kills; at most {lags.Max()} frames older, {lags.Average():0.0} on average");
        return bad == 0 ? 0 : 1;
    }

    /// <summary>What the player was owed at a frame (or a start found): coins, free spins, the steps of a bonus under way left to play.</summary>
    sealed record State(double coins, int spins, string phase, int bonusLeft);


    static List<State> PlayAndKill(string self, string[] selfArgs, string folder, string machine, PlayMode mode, int seed, int afterMs)
    {
        var start = Start(self, [.. selfArgs, "--play", folder, machine, mode.ToString(), seed.ToString(CultureInfo.InvariantCulture)]);
        var states = new List<State>();
        var ready = new ManualResetEventSlim();
        start.OutputDataReceived += (_, e) =>
        {
            if (e.Data == "ready") ready.Set();
            else if (e.Data is { } line && line.StartsWith("S ", StringComparison.Ordinal))
                lock (states) states.Add(Parse(line));
        };
        start.BeginOutputReadLine();
        if (!ready.Wait(TimeSpan.FromSeconds(60))) throw new TimeoutException($"{machine} did not start");
        Thread.Sleep(afterMs);
        start.Kill(); // SIGKILL: nothing of the game runs after it
        start.WaitForExit();
        lock (states) return states.Count > 0 ? states : throw new InvalidOperationException($"{machine} reported nothing");
    }

    static State Check(string self, string[] selfArgs, string folder)
    {
        using var check = Start(self, [.. selfArgs, "--check", folder]);
        var line = check.StandardOutput.ReadToEnd().Split('\n').First(l => l.StartsWith("R ", StringComparison.Ordinal));
        check.WaitForExit();
        return Parse(line);
    }

    /// <summary>A player's line "S coins spins phase left" or a start's "R coins spins left".</summary>
    static State Parse(string line)
    {
        var parts = line.Split(' ');
        int Number(int at) => int.Parse(parts[at], CultureInfo.InvariantCulture);
        var played = parts[0] == "S";
        return new State(double.Parse(parts[1], CultureInfo.InvariantCulture), Number(2), played ? parts[3] : "", Number(played ? 4 : 3));
    }

    static Process Start(string file, string[] args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    /// <summary>A comma-separated list after <paramref name="name"/>, or null for all.</summary>
    static string[]? Names(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) : null;
    }

    static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
    }
}
