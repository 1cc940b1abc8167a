using System.Globalization;
using Spinhall.Gamble;
using Spinhall.Machines;
using Spinhall.Machines.DivavUvad;
using Spinhall.Machines.Rozevaduzo;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Catalogue;
using Spinhall.State;
using Spinhall.State.Owed;

namespace Spinhall.KillTest;

/// <summary>How a played run starts: plain spins, a bonus opened at once, or free games under way.</summary>
public enum PlayMode { Play, Bonus, Free }

/// <summary>
/// The game as a player's process runs it, headless and as fast as it can: it presses what a player would press
/// (spin, collect, the mill's spin, graves, the gamble's cards) until it is killed, writing its files off the main
/// thread as the desktop game does. After every frame it prints what the player is owed in all: the balance and
/// every coin shown and not yet banked (as the game holds them in memory), with the free spins still to play.
/// </summary>
public static class Player
{
    /// <summary>Game time runs this many times faster than the clock, so that a kill lands anywhere in a spin or a series.</summary>
    const double Pace = 8.0;

    static readonly HashSet<string> Presses = ["Spin", "Collect", "Start", "Play", "Gamble"];

    public static int Play(string folder, string machine, PlayMode mode, int seed)
    {
        var host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { dataFolder = folder, seed = seed, writeInBackground = true });
        var random = new Random(seed);
        host.LoadScene(machine);
        host.Step(0.5f);
        var scene = host.Find<MachineScene>();
        var reels = scene.reels;
        if (mode == PlayMode.Bonus) reels.BonusGame(3 + random.Next(3));
        if (mode == PlayMode.Free) StartFreeGames(scene, 5 + random.Next(10));
        Console.Out.WriteLine("ready");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 0; ; frame++)
        {
            var ahead = frame * HeadlessHost.FrameSeconds / Pace - clock.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
            if (frame % 7 == 0 && Pick(host, random) is { } press) host.Click(press);
            host.Frame();
            Report(scene, frame);
        }
    }

    /// <summary>Starts the game on the folder once and says what it holds: the balance and what waits for a machine.</summary>
    public static int Check(string folder)
    {
        using var host = new HeadlessHost(new SceneCatalog().Add("Start", () => new GameObject(nameof(PXGameSettings)).AddComponent<PXGameSettings>()),
            new HeadlessOptions { dataFolder = folder });
        host.LoadScene("Start");
        host.Frame();
        var (coins, spins) = Owed(_ => true);
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"R {coins} {spins}"));
        return 0;
    }

    static void StartFreeGames(MachineScene scene, int spins)
    {
        if (scene.bonus is PXLFBonusGame mill) mill.freeSpins = spins;
        if (scene.bonus is PXZLBonusGame graves) graves.freeSpins = spins;
        scene.reels.freeGame = true;
        scene.bottomBar.freeGames.panel.freeSpins = spins;
    }

    /// <summary>One of the things a player could press now, or none.</summary>
    static GameObject? Pick(HeadlessHost host, Random random)
    {
        var choices = new List<GameObject>();
        choices.AddRange(host.engine.FindAll<Button>()
            .Where(b => b.interactable && b.gameObject.activeInHierarchy && Presses.Contains(b.gameObject.name))
            .Select(b => b.gameObject));
        choices.AddRange(host.engine.FindAll<PXZLBGGrave>().Where(g => g.gameObject.activeInHierarchy).Select(g => g.gameObject));
        choices.AddRange(host.engine.FindAll<PXCard>().Where(c => c.gameObject.activeInHierarchy).Select(c => c.gameObject));
        return choices.Count == 0 ? null : choices[random.Next(choices.Count)];
    }

    /// <summary>
    /// What the machine is doing: free games, reels turning, a bonus being played, a bonus's win alert before its
    /// Collect, another alert (a bonus's start, a level), or at rest.
    /// </summary>
    static string Phase(MachineScene scene)
    {
        var reels = scene.reels;
        if (reels.freeGame) return "free-games";
        if (!reels.enable) return "reels-turning";
        return scene.bonus switch
        {
            PXLFBonusGame { active: true } or PXZLBonusGame { running: true } => "bonus",
            PXLFBonusGame { alert.active: true } or PXZLBonusGame { alert.active: true } => "bonus-alert",
            _ => reels.settled ? "at-rest" : "alert",
        };
    }

    /// <summary>The free spins a bonus under way has awarded, as the bonus holds them; its free games have not started.</summary>
    static int AwardedSpins(MachineScene scene) => scene.reels.freeGame ? 0 : scene.bonus switch
    {
        PXLFBonusGame mill when mill.active || mill.alert.active => mill.freeSpins,
        PXZLBonusGame graves when graves.running || graves.alert.active => graves.freeSpins,
        _ => 0,
    };

    static (double coins, int spins) Owed(Func<OwedEntry, bool> countsSpins)
    {
        var settings = PXGameSettings.instance;
        var owed = settings.owed.entries;
        return (settings.data.coins + owed.Sum(e => (double)e.coins), owed.Where(countsSpins).Sum(e => e.spins));
    }

    /// <summary>
    /// Outside free games the spins a bonus has awarded are read off the bonus itself rather than off the owed
    /// record (its bonus or free-game entry), so that a bonus that failed to owe them shows up as spins lost.
    /// </summary>
    static void Report(MachineScene scene, int frame)
    {
        var machine = scene.reels.basePanel.owedKey;
        var (coins, spins) = Owed(e => e.key != machine || e.kind switch
        {
            OwedKind.FreeGames => scene.reels.freeGame,
            OwedKind.Bonus => false,
            _ => true,
        });
        spins += AwardedSpins(scene);
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"S {coins} {spins} {Phase(scene)} {frame}"));
    }
}
