using System.Collections.Concurrent;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Spinhall.Catalogue;
using Spinhall.Machines;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;

namespace Spinhall.Bench;

/// <summary>
/// The bytes the game's main thread allocates per frame, headless, on every screen: the title, the lobby and every
/// machine at rest ("Idle"); every machine playing paid spins back to back ("Spin"), in free games that do not
/// run out ("Free"), and opening its bonus again whenever the reels rest ("Bonus": the award, the mill or the
/// graves, each with one free spin of those it awards). A player answers what comes up on the way (alerts, big wins, the bonus's own
/// buttons) with the pointer, as <see cref="TablePlayer"/> does. Files are written off the main thread, as the
/// desktop writes them, so "Main B/frame" counts the frame alone.
/// </summary>
[Config(typeof(Columns))]
public class FrameAllocationBench
{
    const int FramesPerInvoke = 600;
    static readonly ConcurrentDictionary<string, (long bytes, long frames)> Totals = new();

    public static IEnumerable<string> Cases
    {
        get
        {
            yield return Case(SceneNames.Title, TablePlayer.Play.Idle);
            yield return Case(SceneNames.Lobby, TablePlayer.Play.Idle);
            foreach (var play in Enum.GetValues<TablePlayer.Play>())
                foreach (var row in GameScenes.machines)
                    yield return Case(row.scene, play);
        }
    }

    static string Case(string screen, TablePlayer.Play play) => $"{screen} {play}";

    [ParamsSource(nameof(Cases))]
    public string screen { get; set; } = "";

    HeadlessHost _host = null!;
    TablePlayer _player = null!;
    Action _frame = null!;

    [GlobalSetup]
    public void SetUp()
    {
        var (scene, play) = (screen.Split(' ')[0], Enum.Parse<TablePlayer.Play>(screen.Split(' ')[1]));
        _host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { seed = 42, writeInBackground = true });
        _host.LoadScene(scene);
        // The opening animations end; a played screen then plays a minute first, so that what it keeps for reuse is made.
        _host.Step(3f);
        _player = new TablePlayer(_host.engine, _host.Frame, play);
        _frame = _player.Frame;
        if (play != TablePlayer.Play.Idle) for (var i = 0; i < 3600; i++) _player.Frame();
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void Frame()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < FramesPerInvoke; i++) _frame();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Totals.AddOrUpdate(screen, (bytes, FramesPerInvoke), (_, t) => (t.bytes + bytes, t.frames + FramesPerInvoke));
    }

    sealed class Columns : ManualConfig
    {
        // In this process, so that the column can read what the runs measured.
        public Columns()
        {
            AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(5)
                .WithInvocationCount(1).WithUnrollFactor(1).WithToolchain(InProcessEmitToolchain.Instance));
            AddColumn(new MeasuredColumn("Main B/frame", "Bytes the main thread allocated per frame",
                c => Totals.TryGetValue((string)c.Parameters[nameof(screen)], out var t) ? $"{t.bytes / (double)t.frames:0.0}" : null));
        }
    }
}

/// <summary>
/// Plays a machine one frame at a time without allocating: a press of the pointer on one frame and its release on
/// the next, on a big win to click it away, on the control the screen in front starts on (an alert's Collect, the
/// mill's Start and Spin), on a grave still closed while the graves take picks, and, when the reels rest, on SPIN or
/// on the bonus, as the play asks.
/// </summary>
public sealed class TablePlayer
{
    public enum Play { Idle, Spin, Free, Bonus }

    readonly GameEngine _engine;
    readonly Action _frame;
    readonly Play _play;
    readonly MachineScene? _scene;
    readonly IReadOnlyList<Machines.Rozevaduzo.PXZLBGGrave> _graves = [];
    System.Numerics.Vector2? _pressedAt;
    /// <summary>The bonus was opened and has not taken the reels yet (its start alert is coming in).</summary>
    bool _bonusOpening;

    /// <param name="frame">Runs one frame of the host the engine is in, headless or in a window.</param>
    public TablePlayer(GameEngine engine, Action frame, Play play)
    {
        _engine = engine;
        _frame = frame;
        _play = play;
        if (play == Play.Idle) return;
        _scene = engine.FindAll<MachineScene>().Single();
        // Coins for every spin of a run, in a float that still shows each bet taken and each win paid.
        _scene.topBar.coins.panel.bank = 10_000_000f;
        if (engine.FindAll<Machines.Rozevaduzo.GravesScene>().FirstOrDefault() is { } graves) _graves = graves.overlay.graves;
        if (play == Play.Free) StartEndlessFreeGames(_scene);
    }

    /// <summary>Free games as a bonus leaves them, with more spins than a run plays.</summary>
    static void StartEndlessFreeGames(MachineScene scene)
    {
        const int spins = 1_000_000;
        if (scene.bonus is Machines.DivavUvad.PXLFBonusGame mill) mill.freeSpins = spins;
        if (scene.bonus is Machines.Rozevaduzo.PXZLBonusGame graves) graves.freeSpins = spins;
        scene.reels.freeGame = true;
        scene.bottomBar.freeGames.panel.freeSpins = spins;
    }

    public void Frame()
    {
        var input = _engine.input;
        if (_pressedAt is { } at)
        {
            input.PointerUp(at);
            _pressedAt = null;
        }
        else if (_scene != null && NextPress(_scene) is { } target)
        {
            _pressedAt = HeadlessHost.CentreOf(target);
            input.PointerDown(_pressedAt.Value);
        }
        _frame();
    }

    GameObject? NextPress(MachineScene scene)
    {
        if (scene.bigWin.showing) return scene.bigWin.gameObject;
        var spin = scene.bottomBar.spin.button;
        if (_engine.focus.focused is { } focused && focused != spin && focused.GetComponent<FocusStart>() is { enabled: true }
            && focused.isActiveAndEnabled && focused.IsInteractable())
            return focused.gameObject;
        if (ClosedGrave(scene) is { } grave) return grave.gameObject;
        if (!scene.reels.settled)
        {
            _bonusOpening = false;
            // The free games a bonus awards play on for one spin only: the free games have a case of their own.
            var freeGames = scene.bottomBar.freeGames.panel;
            if (_play == Play.Bonus && scene.reels.freeGame && freeGames.freeSpins > 1) freeGames.freeSpins = 1;
            return null;
        }
        if (_play == Play.Spin) return spin.gameObject;
        if (_play == Play.Bonus && !_bonusOpening)
        {
            _bonusOpening = true;
            scene.reels.BonusGame(3);
        }
        return null;
    }

    Machines.Rozevaduzo.PXZLBGGrave? ClosedGrave(MachineScene scene)
    {
        if (scene.bonus is not Machines.Rozevaduzo.PXZLBonusGame { enable: true }) return null;
        for (var i = 0; i < _graves.Count; i++)
            if (_graves[i] is { interactable: true, enable: false } grave) return grave;
        return null;
    }
}
