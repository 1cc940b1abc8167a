using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Spinhall.Catalogue;
using Spinhall.Desktop.Host;
using Spinhall.Lobby;
using Spinhall.Machines;
using Spinhall.Machines.Rozevaduzo;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.Scenes.Kit;

namespace Spinhall.Bench;

/// <summary>
/// Half an hour of play in a real 1280×720 window at the game's own pace, from an empty art cache: every machine in
/// turn for two minutes, back through the lobby to the next (each is played twice or so, the second time from the cache), as a player plays it (see <see cref="KeyboardPlayer"/>). Each minute it notes the process's resident memory and the managed heap after
/// its last collection; the columns give them at the start, every five minutes and at the end, and the run's log
/// has every minute. The game runs in this process, so its resident memory includes the benchmark's own (some tens
/// of megabytes); what it shows is whether the figures grow. The game's collector settings come from its own
/// runtime configuration, which this process does not read: give them as the game has them,
/// DOTNET_gcConcurrent=0 DOTNET_GCConserveMemory=7. It takes the half hour it measures: run it on its own, once.
/// </summary>
[Config(typeof(Columns))]
public class DesktopLongPlayBench
{
    static readonly TimeSpan Length = TimeSpan.FromMinutes(30);
    static readonly TimeSpan SampleEvery = TimeSpan.FromMinutes(1);
    static readonly List<Sample> Samples = new();

    readonly record struct Sample(TimeSpan at, long residentMb, long heapMb);

    [Benchmark]
    public void HalfAnHourOfPlay()
    {
        Samples.Clear();
        using var run = new WindowRun("long-play", SceneNames.Lobby, new RenderChoices());
        var player = new KeyboardPlayer(run.host.engine);
        var clock = Stopwatch.StartNew();
        var nextSample = TimeSpan.Zero;
        while (clock.Elapsed < Length)
        {
            if (clock.Elapsed >= nextSample)
            {
                Note(clock.Elapsed);
                nextSample += SampleEvery;
            }
            player.Act(clock.Elapsed);
            run.host.Frame();
        }
        Note(clock.Elapsed);
        Console.WriteLine($"// Long play: {player.spins} spins on {player.machinesOpened} machine visits.");
    }

    static void Note(TimeSpan at)
    {
        var sample = new Sample(at, ResidentMegabytes(), GC.GetGCMemoryInfo().HeapSizeBytes >> 20);
        Samples.Add(sample);
        Console.WriteLine($"// Long play at {at.TotalMinutes:0.0} min: resident {sample.residentMb} MB, managed heap {sample.heapMb} MB, on {SceneManager.activeScene}.");
    }

    static long ResidentMegabytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            // "VmRSS:   123456 kB"
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) return long.Parse(line[6..].Trim().Split(' ')[0]) / 1024;
        return 0;
    }

    /// <summary>The samples at the start, every five minutes and at the end.</summary>
    static string Curve(Func<Sample, long> figure)
    {
        var shown = Samples.Where((s, i) => i == 0 || i == Samples.Count - 1 || Math.Round(s.at.TotalMinutes) % 5 == 0);
        return string.Join(" ", shown.Select(figure));
    }

    sealed class Columns : ManualConfig
    {
        // In this process, so that the columns can read what the run noted.
        public Columns()
        {
            AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(0).WithIterationCount(1)
                .WithInvocationCount(1).WithUnrollFactor(1).WithToolchain(new InProcessEmitToolchain(Length + TimeSpan.FromMinutes(10), logOutput: true)));
            AddColumn(new MeasuredColumn("RSS MB", "Resident memory at the start, every 5 minutes and at the end",
                _ => Samples.Count > 0 ? Curve(s => s.residentMb) : null));
            AddColumn(new MeasuredColumn("Heap MB", "Managed heap after its last collection, at the same times",
                _ => Samples.Count > 0 ? Curve(s => s.heapMb) : null));
        }
    }

    /// <summary>
    /// Plays as a player would: Space whenever the reels are free to spin; when no spin has started for a few
    /// seconds, something waits for the player (an alert, a big win, a bonus game): a button of the bonus game or
    /// of an alert that can be pressed is pressed (never one that plays an advert or shares), else a grave of the
    /// graves bonus, each in turn, else Escape. Each
    /// machine is played for two minutes, its paytable opened with I and closed once a minute; then Escape until
    /// it has gone back to the lobby, ten seconds there, and the next machine, its tile pressed twice.
    /// </summary>
    sealed class KeyboardPlayer(GameEngine engine)
    {
        static readonly TimeSpan OnEachMachine = TimeSpan.FromMinutes(2);
        static readonly TimeSpan InTheLobby = TimeSpan.FromSeconds(10);
        static readonly TimeSpan Stuck = TimeSpan.FromSeconds(6);
        static readonly string[] NeverPressed = ["Double", "Share"];

        readonly IReadOnlyList<string> _machines = GameScenes.machines.Select(r => r.scene).ToList();
        readonly Queue<Key> _keys = new();
        Key? _held;
        string _scene = "";
        TimeSpan _arrived;
        TimeSpan _lastMoved;
        TimeSpan _lastPressed;
        TimeSpan _paytableOpened;
        MachineScene? _room;
        bool _spinStarted;
        int _graves;
        int _next;

        public int spins { get; private set; }
        public int machinesOpened { get; private set; }

        public void Act(TimeSpan now)
        {
            // A key is let go on the frame after it went down, as a quick press does.
            if (_held is { } held)
            {
                engine.input.KeyUp(held);
                _held = null;
                return;
            }
            if (_keys.TryDequeue(out var key))
            {
                Press(key);
                return;
            }
            if (engine.scenes.activeScene != _scene) Arrive(now);
            if (_scene == SceneNames.Lobby && now - _arrived > InTheLobby)
            {
                // The tile pressed twice: the first press lights it, the second opens its machine.
                var machine = _machines[_next++ % _machines.Count];
                var lobby = engine.FindAll<PXGameLobby>().First();
                var tile = engine.FindAll<PXGameBack>().First(t => t.data.sceneName == machine);
                lobby.OnTile(tile);
                lobby.OnTile(tile);
                _arrived = now;
            }
            if (_room != null) Play(_room, now);
        }

        void Arrive(TimeSpan now)
        {
            _scene = engine.scenes.activeScene;
            _arrived = _lastMoved = now;
            _room = engine.FindAll<MachineScene>().FirstOrDefault();
            if (_room == null) return;
            machinesOpened++;
            // Enough coins for the half hour at any bet.
            _room.topBar.coins.panel.bank = 1_000_000_000f;
            // Free games spin by themselves: any spin that starts is play going on.
            _room.reels.spinStarted.AddListener(_ =>
            {
                _spinStarted = true;
                spins++;
            });
        }

        void Play(MachineScene room, TimeSpan now)
        {
            var reels = room.reels;
            if (_spinStarted)
            {
                _spinStarted = false;
                _lastMoved = now;
            }
            if (now - _arrived > OnEachMachine)
            {
                // Escape closes what is open first, then leaves for the lobby: pressed every two seconds until it has.
                _keys.Enqueue(Key.Escape);
                _arrived = now - OnEachMachine + TimeSpan.FromSeconds(2);
                return;
            }
            if (room.paytable.info.active)
            {
                // Once: the paytable takes a moment to go, and a second Escape would leave the machine.
                if (now - _paytableOpened > TimeSpan.FromSeconds(3))
                {
                    _keys.Enqueue(Key.Escape);
                    _paytableOpened = now;
                }
                _lastMoved = now;
                return;
            }
            if (reels.enable && !reels.freeGame && now - _lastPressed > TimeSpan.FromSeconds(1) && now - _lastMoved < Stuck)
            {
                if (now - _paytableOpened > TimeSpan.FromMinutes(1))
                {
                    _paytableOpened = now;
                    _keys.Enqueue(Key.I);
                    return;
                }
                _keys.Enqueue(Key.Space);
                _lastPressed = now;
                return;
            }
            if (now - _lastMoved > Stuck)
            {
                if (WaitingButton(room) is { } button) Click(button.gameObject);
                else if (NextGrave(room) is { } grave) Click(grave.gameObject);
                else _keys.Enqueue(Key.Escape);
                _lastMoved = now;
            }
        }

        /// <summary>A button of the bonus game or an alert that a press at its middle would reach, or null.</summary>
        Button? WaitingButton(MachineScene room) =>
            new[] { RoomLayer.Alerts, RoomLayer.Bonus }
                .SelectMany(layer => room.layers[layer].GetComponentsInChildren<Button>())
                .FirstOrDefault(b => b.interactable && b.gameObject.activeInHierarchy && !NeverPressed.Contains(b.gameObject.name) &&
                    Within(engine.input.Raycast(HeadlessHost.CentreOf(b.gameObject)), b.gameObject));

        /// <summary>In the graves bonus, the next grave a press would reach, each in turn.</summary>
        PXZLBGGrave? NextGrave(MachineScene room)
        {
            var reachable = room.layers[RoomLayer.Bonus].GetComponentsInChildren<PXZLBGGrave>()
                .Where(g => Within(engine.input.Raycast(HeadlessHost.CentreOf(g.gameObject)), g.gameObject))
                .ToList();
            return reachable.Count == 0 ? null : reachable[_graves++ % reachable.Count];
        }

        static bool Within(GameObject? hit, GameObject target)
        {
            for (var o = hit; o != null; o = o.parent)
                if (o == target) return true;
            return false;
        }

        void Press(Key key)
        {
            engine.input.KeyDown(key);
            _held = key;
        }

        void Click(GameObject target)
        {
            var at = HeadlessHost.CentreOf(target);
            engine.input.PointerDown(at);
            engine.input.PointerUp(at);
        }
    }
}
