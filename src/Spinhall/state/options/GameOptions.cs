using System.Text.Json;
using System.Text.Json.Serialization;
using Spinhall.Platform;

namespace Spinhall.State.Options;

/// <summary>
/// The player's play options (turbo, reduced motion, the reality-check interval) and the spin history, kept for the
/// whole run and written to "options.json" once a spin is priced, or a moment after any other change, off the main
/// thread and replaced atomically as the save file is, so a spin costs one write and no frame waits for it. A missing
/// or damaged file gives the defaults, with a log line; the save file is never touched. It also keeps the figures
/// of this session (the run), which the reality check shows.
/// </summary>
public sealed class GameOptions : SingletonComponent<GameOptions>
{
    public const string FileName = "options.json";
    public const string BadFileName = FileName + ".bad";
    public const int HistoryLength = 100;
    /// <summary>Sessions and days the balance charts keep, and the points a session's chart keeps at most.</summary>
    public const int SessionsKept = 10;
    public const int DaysKept = 30;
    public const int SessionPoints = 240;
    /// <summary>Generous for a hundred spins and a tally per machine.</summary>
    public const int MaxFileLength = 256 * 1024;
    public static readonly int[] RealityCheckChoices = [0, 15, 30, 60];
    /// <summary>How much sooner the reels stop in turbo, and with reduced motion.</summary>
    public const float TurboReelSpeed = 3f;
    public const float CalmReelSpeed = 1.5f;
    /// <summary>The share of particles effects keep with reduced motion.</summary>
    public const float CalmParticleAmount = 0.15f;

    /// <summary>How long a change other than a spin waits for others to join it before it is written.</summary>
    public const float WriteDelaySeconds = 1f;

    // A figure that is not finite is written by name rather than making the file unwritable.
    static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true, WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = GameJson.records,
    };

    OptionsRecord _record = new();
    bool _reducedMotionForRun;
    bool _writeFailureReported;
    JsonWrites<OptionsRecord> _writes = null!; // made before the record is loaded
    string? _writeFailure;
    float? _changedAt;
    bool _spinChanged;
    BalanceSession? _sessionBalances;
    /// <summary>The bet the latest spin's win is sized by: its own, which for a free spin is the bet its series plays at.</summary>
    int _sizingBet;
    DateTime _lastRealityCheck;
    readonly ClockFollower _clock = new();

    /// <summary>Told after any option changes, so every switch showing one follows.</summary>
    public Signal changed { get; } = new();

    public OptionsRecord record => _record;
    public IReadOnlyList<SpinRecord> history => _record.history;

    /// <summary>This run's figures, as the reality check shows them.</summary>
    public SessionFigures session { get; } = new();

    /// <summary>The run's options live here from the start: a launch option can be set before the first scene.</summary>
    public static GameOptions Create() =>
        instance ?? new GameObject(nameof(GameOptions)).AddComponent<GameOptions>();

    protected override void OnBecameInstance()
    {
        var folder = Services.data;
        _writes = new JsonWrites<OptionsRecord>(Json, bytes => Write(folder, bytes.Span), Services.writeInBackground);
        session.start = _lastRealityCheck = PXTime.Now();
        session.startBalance = PXGameSettings.instance.data.coins;
        _record = Load();
        ApplyMotion();
    }

    public bool turbo
    {
        get => _record.turbo;
        set => Change(ref _record.turbo, value);
    }

    /// <summary>Reduced motion as the player set it; <see cref="calm"/> is whether it applies.</summary>
    public bool reducedMotion
    {
        get => _record.reducedMotion;
        set => Change(ref _record.reducedMotion, value);
    }

    /// <summary>Reduced motion for this run whatever the setting says (the desktop's --reduced-motion); not saved.</summary>
    public bool reducedMotionForRun
    {
        get => _reducedMotionForRun;
        set
        {
            _reducedMotionForRun = value;
            ApplyMotion();
            changed.Invoke();
        }
    }

    /// <summary>True when the screen is to be calm: little shaking, flashing or particles, and shorter animations.</summary>
    public bool calm => _record.reducedMotion || _reducedMotionForRun;

    public int realityCheckMinutes
    {
        get => _record.realityCheckMinutes;
        set
        {
            if (!RealityCheckChoices.Contains(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Not a reality-check interval.");
            // A new interval counts from now.
            _lastRealityCheck = PXTime.Now();
            Change(ref _record.realityCheckMinutes, value);
        }
    }

    public float reelSpeed => turbo ? TurboReelSpeed : calm ? CalmReelSpeed : 1f;

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        ApplyMotion();
        Save();
        changed.Invoke();
    }

    void ApplyMotion() => GameEngine.current.particleAmount = calm ? CalmParticleAmount : 1f;

    // ---- history ------------------------------------------------------------------------------------------

    /// <summary>A spin's reels started on <paramref name="machine"/> at <paramref name="bet"/>, which a paid spin staked.</summary>
    public void RecordSpin(string machine, int bet, bool free)
    {
        _sizingBet = bet;
        var history = _record.history;
        history.Add(new SpinRecord { machine = machine, time = PXTime.Now(), bet = free ? 0 : bet, free = free });
        if (history.Count > HistoryLength) history.RemoveRange(0, history.Count - HistoryLength);
        var tally = Tally(machine);
        tally.spins++;
        session.spins++;
        if (!free)
        {
            tally.stakedByBet[bet] = tally.stakedByBet.GetValueOrDefault(bet) + bet;
            tally.counted++;
            session.staked += bet;
            RecordBalance();
        }
        _spinChanged = true;
    }

    /// <summary>This session's and today's balance, as a paid spin starts.</summary>
    void RecordBalance()
    {
        var balance = PXGameSettings.instance.data.coins;
        if (_sessionBalances == null)
        {
            _sessionBalances = new BalanceSession { start = session.start, balances = [session.startBalance] };
            _record.sessions.Add(_sessionBalances);
            if (_record.sessions.Count > SessionsKept) _record.sessions.RemoveRange(0, _record.sessions.Count - SessionsKept);
        }
        var points = _sessionBalances.balances;
        points.Add(balance);
        // A long session keeps every other point, its first and latest always, so the chart stays the whole session.
        if (points.Count > SessionPoints)
        {
            var thinned = points.Where((_, i) => i % 2 == 0).ToList();
            if (points.Count % 2 == 0) thinned.Add(points[^1]);
            _sessionBalances.balances = thinned;
        }
        var today = PXTime.Now().Date;
        var days = _record.days;
        var day = days.FirstOrDefault(d => d.date == today);
        if (day == null)
        {
            days.Add(day = new BalanceDay { date = today });
            // A clock set back can bring an earlier day: the list stays in date order.
            days.Sort((a, b) => a.date.CompareTo(b.date));
            if (days.Count > DaysKept) days.RemoveRange(0, days.Count - DaysKept);
        }
        day.balance = balance;
    }

    /// <summary>This session's balances so far; empty before its first paid spin.</summary>
    public IReadOnlyList<double> sessionBalances => _sessionBalances?.balances ?? [];

    /// <summary>What the latest spin won.</summary>
    public void RecordWin(float win)
    {
        if (_record.history.LastOrDefault() is not { } spin || !(win > 0f)) return;
        if (!float.IsFinite(spin.win + win))
        {
            Services.log.Write($"A win of {win.ToString(System.Globalization.CultureInfo.InvariantCulture)} is too large to record; the history keeps its figures.");
            return;
        }
        spin.win += win;
        var tally = Tally(spin.machine);
        tally.won += win;
        tally.biggestWin = Math.Max(tally.biggestWin, spin.win);
        if (tally.counted > 0) tally.winSizes[WinSizes.BandOf(win, _sizingBet)]++;
        session.won += win;
        _spinChanged = true;
    }

    /// <summary>The latest spin started its machine's bonus.</summary>
    public void RecordBonus()
    {
        if (_record.history.LastOrDefault() is not { bonus: false } spin) return;
        spin.bonus = true;
        if (!spin.free && Tally(spin.machine) is { counted: > 0 } tally) tally.bonuses++;
        _spinChanged = true;
    }

    public MachineTally? TallyOf(string machine) => _record.machines.GetValueOrDefault(machine);

    MachineTally Tally(string machine)
    {
        if (!_record.machines.TryGetValue(machine, out var tally)) _record.machines[machine] = tally = new MachineTally();
        return tally;
    }

    // ---- reality check ------------------------------------------------------------------------------------

    /// <summary>True when a reality check is set and its interval has passed since the last one (or the session's start).</summary>
    public bool realityCheckDue =>
        _record.realityCheckMinutes > 0 && PXTime.Now() - _lastRealityCheck >= TimeSpan.FromMinutes(_record.realityCheckMinutes);

    /// <summary>The reminder was shown; the next one is an interval from now.</summary>
    public void RealityCheckShown() => _lastRealityCheck = PXTime.Now();

    // ---- file ---------------------------------------------------------------------------------------------

    OptionsRecord Load()
    {
        var folder = Services.data;
        if (!folder.Exists(FileName))
        {
            Services.log.Write($"{FileName} not found; play options start at their defaults.");
            return new OptionsRecord();
        }
        try
        {
            var record = JsonSerializer.Deserialize<OptionsRecord>(folder.ReadAll(FileName, MaxFileLength), Json)
                ?? throw new JsonException("the file holds no options");
            return Repaired(record);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            DamagedFile.SetAside(folder, FileName, BadFileName, e.Message, "play options start at their defaults");
            return new OptionsRecord();
        }
    }

    /// <summary>Values no game writes are put right one by one, so the good ones are kept.</summary>
    static OptionsRecord Repaired(OptionsRecord record)
    {
        var repaired = new List<string>();
        if (!RealityCheckChoices.Contains(record.realityCheckMinutes))
        {
            repaired.Add($"reality check every {record.realityCheckMinutes} minutes");
            record.realityCheckMinutes = 0;
        }
        record.history ??= [];
        record.machines ??= [];
        var spins = record.history.Count;
        record.history.RemoveAll(s => s == null || string.IsNullOrEmpty(s.machine) || s.bet < 0 || !float.IsFinite(s.win) || s.win < 0f);
        if (record.history.Count > HistoryLength) record.history.RemoveRange(0, record.history.Count - HistoryLength);
        if (record.history.Count != spins) repaired.Add($"{spins - record.history.Count} spins of the history");
        foreach (var (name, tally) in record.machines.Where(m => m.Value == null || m.Value.stakedByBet == null).ToArray())
        {
            repaired.Add($"the tally of {name}");
            record.machines.Remove(name);
        }
        foreach (var (name, tally) in record.machines.Where(m => m.Value.winSizes?.Length != WinSizes.Bands.Length
                     || m.Value.winSizes.Any(n => n < 0) || m.Value.counted < 0 || m.Value.bonuses < 0 || m.Value.bonuses > m.Value.counted))
        {
            repaired.Add($"the counts of {name}");
            (tally.counted, tally.bonuses, tally.winSizes) = (0, 0, new int[WinSizes.Bands.Length]);
        }
        record.sessions ??= [];
        record.days ??= [];
        var charted = record.sessions.Count + record.days.Count;
        record.sessions.RemoveAll(s => s?.balances == null || s.balances.Count == 0 || s.balances.Any(b => !double.IsFinite(b)));
        record.days.RemoveAll(d => d == null || !double.IsFinite(d.balance));
        record.days.Sort((a, b) => a.date.CompareTo(b.date));
        if (record.sessions.Count + record.days.Count != charted) repaired.Add($"{charted - record.sessions.Count - record.days.Count} balance charts");
        if (repaired.Count > 0) Services.log.Write($"{FileName} held values no game writes ({string.Join(", ", repaired)}); set them to defaults.");
        return record;
    }

    /// <summary>Marks the options for writing: at the end of the spin, or <see cref="WriteDelaySeconds"/> from now.</summary>
    public void Save() => _changedAt ??= Time.unscaledTime;

    protected override void Update()
    {
        // The session's time and the reminder's interval run on whatever the clock does.
        var shift = _clock.Follow();
        if (shift != TimeSpan.Zero)
        {
            session.start += shift;
            _lastRealityCheck += shift;
        }
        if (_changedAt is { } at && Time.unscaledTime - at >= WriteDelaySeconds) Commit();
        if (Interlocked.Exchange(ref _writeFailure, null) is { } reason) ReportWriteFailure(reason);
    }

    /// <summary>A spin was priced: what it changed (its history line, its win) goes into one write.</summary>
    public void SpinEnded() => Commit();

    protected override void OnApplicationQuit() => Flush();

    protected override void OnDestroy()
    {
        Flush();
        base.OnDestroy();
    }

    /// <summary>Writes what changed and waits until it is on disk.</summary>
    public void Flush()
    {
        Commit();
        _writes.Flush();
    }

    /// <summary>The history's lines wait for the end of their spin; other changes for <see cref="WriteDelaySeconds"/>.</summary>
    void Commit()
    {
        if (_changedAt == null && !_spinChanged) return;
        _changedAt = null;
        _spinChanged = false;
        _writes.Post(_record);
    }

    void Write(IDataFolder folder, ReadOnlySpan<byte> bytes)
    {
        try
        {
            folder.WriteAtomic(FileName, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Interlocked.CompareExchange(ref _writeFailure, e.Message, null);
        }
    }

    void ReportWriteFailure(string reason)
    {
        if (_writeFailureReported) return;
        _writeFailureReported = true;
        Services.log.Write($"Could not write {FileName} ({reason}); the game goes on and retries at the next change.");
    }
}
