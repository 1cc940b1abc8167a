using Spinhall.Platform;
using Spinhall.State.Owed;
using Spinhall.State.SaveFile;

namespace Spinhall.State;

/// <summary>
/// Owns the game record for the whole run: loads it from "settings.dat" at creation and writes the whole record
/// back after changes of persistent values. Everything else reads the record through <see cref="instance"/>
/// and changes it only through the properties and operations here.
/// <para>
/// A change marks the record for saving; every change of a frame (a spin's bank, bet and experience) goes into one
/// commit at the end of it, written with the owed entries off the main thread (<see cref="SaveFiles"/>), so no
/// frame waits for the disk and a kill at any moment leaves a whole save at most a frame old. Quitting writes at
/// once and waits.
/// </para>
/// </summary>
public sealed class PXGameSettings : Component
{
    public const string FileName = "settings.dat";
    public const string BadFileName = FileName + ".bad";
    /// <summary>The save as it was before the latest write: the last good copy, restored when the save cannot be read.</summary>
    public const string PreviousFileName = FileName + ".bak";

    /// <summary>No save file of ours comes near this; a record with two timers takes about 2 KB.</summary>
    public const int MaxFileLength = 64 * 1024;

    // Each engine has its live settings.
    static readonly EngineLocal<PXGameSettings> Instance = new();

    // Whether the engine is quitting: from then on every change is written at once.
    static readonly EngineLocal<bool> Quitting = new();

    bool _fileFailureReported;
    SaveFiles _files = null!; // made before Load
    bool _saveDue;
    bool _owedChanged;
    readonly List<Action> _whenWritten = [];

    public PXGameSettings() => owed = new OwedRecord(() =>
    {
        _owedChanged = true;
        if (writesAtOnce) Flush();
    });

    /// <summary>
    /// The live settings, loaded. Whoever asks first when none is live (a scene's own settings object not yet
    /// awake, or none in the scene) gets one created and loaded on the spot, so no reader ever sees an unloaded
    /// record, whatever order a scene creates its objects in.
    /// </summary>
    public static PXGameSettings instance => Instance.value is { } live && IsLive(live) ? live : CreateLoaded();

    /// <summary>The record in use; it is the authority, the file a copy.</summary>
    public PXGameData data { get; private set; } = null!; // set by Load before the instance is handed out

    /// <summary>What the player was shown and is owed beyond the record; see <see cref="OwedRecord"/>.</summary>
    public OwedRecord owed { get; }

    /// <summary>What the start paid of what the last run owed, so that an owner whose own file lagged behind knows it was paid.</summary>
    public IReadOnlyList<OwedEntry> paidAtStart { get; private set; } = [];

    /// <summary>The countdowns' clock follower as the last run left it beside the save read (at its quit, or while the clock was set back).</summary>
    public ClockMark? clockFound { get; private set; }

    /// <summary>The countdowns' clock follower as it is now, written beside every save while it has something to take back, and at the quit.</summary>
    public Func<ClockMark?>? followedClock { get; set; }

    /// <summary>The follower's state changed (the clock was set back, or forward again): it is written with the frame's commit.</summary>
    public void ClockMoved()
    {
        _owedChanged = true;
        if (writesAtOnce) Flush();
    }

    static bool IsLive(PXGameSettings? settings) =>
        settings is { isDestroyed: false } && settings.gameObject.engine == GameEngine.current;

    static PXGameSettings CreateLoaded()
    {
        var settings = new GameObject(nameof(PXGameSettings)).AddComponent<PXGameSettings>();
        // While a scene is being built, waking is held back; take the place now rather than at Awake.
        if (Instance.value != settings) settings.BecomeInstance();
        return settings;
    }

    protected override void Awake()
    {
        var live = Instance[gameObject.engine];
        if (!IsLive(live)) BecomeInstance();
        else if (live != this) Destroy(gameObject);
    }

    /// <summary>What changed during the frame is written once, as the frame ends.</summary>
    protected override void Update()
    {
        Commit();
        if (_whenWritten.Count > 0) Flush();
        ReportFailure();
    }

    /// <summary>
    /// Runs <paramref name="then"/> once what the frame changed is on disk: at the frame's commit, which then waits
    /// for its write, or at once while quitting. A file of its own that must never be ahead of the owed entries (a
    /// mission written as done) is written here.
    /// </summary>
    public void WhenWritten(Action then)
    {
        _whenWritten.Add(then);
        if (writesAtOnce) Flush();
    }

    /// <summary>What the quit banks in the last moments is written at once, whichever component banks it.</summary>
    protected override void OnApplicationQuit()
    {
        if (Instance[gameObject.engine] != this) return;
        Quitting[gameObject.engine] = true;
        // The follower's last reading goes with the quit, so the next start measures the time closed from here.
        if (followedClock != null) _owedChanged = true;
        Flush();
    }

    /// <summary>A duplicate that gave way at once has nothing to write.</summary>
    protected override void OnDestroy()
    {
        if (Instance[gameObject.engine] != this) return;
        Flush();
        Instance[gameObject.engine] = null;
    }

    bool writesAtOnce => Quitting.value;

    /// <summary>True while the data folder takes no writes (read-only or full): the game plays on, but progress is not kept.</summary>
    public bool progressNotKept => _files.failing;

    /// <summary>What the start did about a save it could not read, for the player to be told; none when it read it.</summary>
    public DamagedSaveOutcome? damagedSave { get; private set; }

    void BecomeInstance()
    {
        Instance[gameObject.engine] = this;
        _files = new SaveFiles(Services.data, Services.writeInBackground);
        DontDestroyOnLoad(gameObject);
        Load();
    }

    // ---- properties ---------------------------------------------------------------------------------------

    public bool music
    {
        get => data.music;
        set => StoreIfChanged(ref data.music, value);
    }

    public bool sound
    {
        get => data.sound;
        set => StoreIfChanged(ref data.sound, value);
    }

    /// <summary>Every update counts as a play; only a higher value is kept.</summary>
    public float highscore
    {
        get => data.highscore;
        set
        {
            playcount = playcount + 1;
            if (value <= data.highscore) return;
            data.highscore = value;
            Save();
        }
    }

    public uint playcount
    {
        get => data.playcount;
        set => StoreIfChanged(ref data.playcount, value);
    }

    public bool ads
    {
        get => data.ads;
        set => StoreIfChanged(ref data.ads, value);
    }

    public float coins
    {
        get => data.coins;
        set => Store(ref data.coins, value);
    }

    public float xp
    {
        get => data.xp;
        set => Store(ref data.xp, value);
    }

    public int level
    {
        get => data.level;
        set => Store(ref data.level, value);
    }

    public string selectedTheme
    {
        get => data.selectedTheme;
        set => StoreIfChanged(ref data.selectedTheme, value);
    }

    public int rozevaduzoBetStep
    {
        get => data.rozevaduzoBetStep;
        set => Store(ref data.rozevaduzoBetStep, value);
    }

    public int divavUvadBetStep
    {
        get => data.divavUvadBetStep;
        set => Store(ref data.divavUvadBetStep, value);
    }

    public int classicSevenBetStep
    {
        get => data.classicSevenBetStep;
        set => Store(ref data.classicSevenBetStep, value);
    }

    /// <summary>Only the stored value; the settings panel changes the output volume itself.</summary>
    public float volume
    {
        get => data.volume;
        set => Store(ref data.volume, value);
    }

    void Store<T>(ref T field, T value)
    {
        field = value;
        Save();
    }

    /// <summary>Strings compare ordinally, as the default comparer does.</summary>
    void StoreIfChanged<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        Store(ref field, value);
    }

    // ---- file ---------------------------------------------------------------------------------------------

    /// <summary>
    /// Reads the record from the save file, or starts a new game when there is none or it is unusable; then pays
    /// what the last run showed and had not banked.
    /// </summary>
    public void Load()
    {
        var folder = Services.data;
        if (!folder.Exists(FileName))
        {
            Reset();
            return;
        }
        var (loaded, original, failure) = ReadSaveFile(folder, FileName);
        var restored = false;
        if (loaded == null)
        {
            (loaded, original, _) = folder.Exists(PreviousFileName) ? ReadSaveFile(folder, PreviousFileName) : (null, null, null);
            restored = loaded != null;
            damagedSave = restored ? DamagedSaveOutcome.Restored : DamagedSaveOutcome.NewGame;
            DamagedFile.SetAside(folder, FileName, BadFileName, failure!,
                restored ? $"restored the last good save, {PreviousFileName}" : "started a new game");
            if (loaded == null)
            {
                Reset();
                return;
            }
        }
        data = loaded;
        var digest = OwedFile.Digest(original!);
        var repaired = RecordRepair.Repair(data);
        if (repaired.Count > 0)
        {
            // The file as it was is kept aside first, as a damaged one is, so the repair loses nothing; a restored
            // copy beside the damaged file rather than over it.
            var kept = KeepAside(folder, original!, restored ? PreviousFileName + ".bad" : BadFileName);
            Services.log.Write($"{FileName} held values no game can reach ({string.Join(", ", repaired)}); set them to the nearest values a game reaches{kept}.");
        }
        var paid = PayOwedFromLastRun(folder, digest);
        // What the start repaired or paid is on disk before anything is played.
        if (repaired.Count > 0 || paid || restored) Flush(save: true);
        Services.audio.masterVolume = data.volume;
    }

    /// <summary>
    /// Takes what the owed file says was owed beside the save just read: coins go into the balance, free games
    /// still to play wait for their machine. True when the record changed and needs saving.
    /// </summary>
    bool PayOwedFromLastRun(IDataFolder folder, string digest)
    {
        _files.Found(digest, []);
        if (!folder.Exists(OwedFile.FileName)) return false;
        List<OwedPart> parts;
        try
        {
            parts = OwedFile.Decode(folder.ReadAll(OwedFile.FileName, OwedFile.MaxFileLength));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            DamagedFile.SetAside(folder, OwedFile.FileName, OwedFile.BadFileName, e.Message, "nothing is owed from the last run");
            return false;
        }
        var part = OwedFile.PartFor(parts, digest);
        if (part == null)
        {
            // Written beside another save (one restored, replaced or edited since): paying it could pay twice.
            if (parts.Any(p => p.entries.Count > 0)) Services.log.Write($"{OwedFile.FileName} belongs to another version of {FileName}; nothing from it is paid.");
            return false;
        }
        var left = part.entries;
        clockFound = UsableClock(part.clock);
        _files.Found(digest, left, clockFound);
        var usable = left.Where(e => float.IsFinite(e.coins) && e.coins >= 0f && e.spins >= 0).ToList();
        if (usable.Count != left.Count) Services.log.Write($"{OwedFile.FileName} held {left.Count - usable.Count} entries no game writes; they are not paid.");
        owed.Restore(usable);
        var payable = owed.TakePayable();
        paidAtStart = payable;
        var coins = payable.Sum(e => e.coins);
        if (coins > 0f)
        {
            data.coins += coins;
            Services.log.Write($"Paid {coins} coins the last run showed and had not banked ({string.Join(", ", payable.Select(Describe))}).");
        }
        var waiting = owed.entries.Select(Describe).ToList();
        if (waiting.Count > 0) Services.log.Write($"Kept for their machines: {string.Join(", ", waiting)}.");
        return payable.Count > 0;
    }

    static ClockMark? UsableClock(ClockMark? mark)
    {
        if (mark is null or { usable: true }) return mark;
        Services.log.Write($"{OwedFile.FileName} held a clock set back by {mark.setBack:g}, which no game writes; the countdowns start from what the save holds.");
        return null;
    }

    static string Describe(OwedEntry e) =>
        $"{e.kind}{(e.key.Length > 0 ? " " + e.key : "")}: {e.coins}{(e.spins > 0 ? $" and {e.spins} spins" : "")}{(e.at is { } at ? $", owed since {at:yyyy-MM-dd HH:mm:ss}" : "")}";

    /// <summary>The decoded record and the file's bytes, or why the file is unusable.</summary>
    static (PXGameData? record, byte[]? bytes, string? failure) ReadSaveFile(IDataFolder folder, string name)
    {
        try
        {
            var bytes = folder.ReadAll(name, MaxFileLength);
            return (SaveFileReader.Decode(bytes), bytes, null);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return (null, null, e.Message);
        }
    }

    /// <summary>Writes the file's original bytes as the set-aside copy; says how it went, for the log line.</summary>
    static string KeepAside(IDataFolder folder, byte[] original, string name)
    {
        try
        {
            folder.WriteAtomic(name, original);
            return $", and kept the file as it was as {name}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $" (the file as it was could not be kept aside: {e.Message})";
        }
    }

    /// <summary>Marks the record for saving: it is written as the frame ends, with everything else the frame changed.</summary>
    public void Save()
    {
        _saveDue = true;
        if (writesAtOnce) Flush();
    }

    /// <summary>Hands what changed to the writer: the whole record when it changed, the owed entries always.</summary>
    void Commit()
    {
        if (!_saveDue && !_owedChanged) return;
        var save = _saveDue ? SaveFileWriter.Encode(data) : null;
        _saveDue = _owedChanged = false;
        _files.Post(new SaveFiles.Commit(save, owed.Snapshot(), followedClock?.Invoke(), keepClock: writesAtOnce));
    }

    /// <summary>Writes what changed now and waits until it is on disk, as quitting does.</summary>
    public void Flush() => Flush(save: false);

    void Flush(bool save)
    {
        _saveDue |= save;
        Commit();
        _files.Flush();
        ReportFailure();
        var written = _whenWritten.ToArray();
        _whenWritten.Clear();
        foreach (var then in written) then();
    }

    void ReportFailure()
    {
        if (_files.TakeFailure() is { } reason) ReportFileFailure("write", reason);
    }

    /// <summary>A new game, saved at once.</summary>
    public void Reset()
    {
        Delete();
        data = new PXGameData(PXTime.Now());
        Flush(save: true);
    }

    /// <summary>Removes the save file if there is one; <see cref="data"/> stays as it is.</summary>
    public void Delete()
    {
        var folder = Services.data;
        if (!folder.Exists(FileName)) return;
        try
        {
            folder.Delete(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportFileFailure("delete", e.Message);
        }
    }

    /// <summary>The player is never told; the log hears of it once a run so that a full disk does not flood it.</summary>
    void ReportFileFailure(string action, string reason)
    {
        if (_fileFailureReported) return;
        _fileFailureReported = true;
        Services.log.Write($"Could not {action} {FileName} ({reason}); the game goes on and retries at the next save.");
    }

    // ---- timers -------------------------------------------------------------------------------------------

    /// <summary>Stores a snapshot of a newly registered timer; a key already stored is refused without a save.</summary>
    public void AddTimer(PXTimer? timer)
    {
        if (timer == null || !data.timers.TryAdd(timer.key, new PXTimerData(timer))) return;
        Save();
    }

    /// <summary>Rewrites the snapshots of timers already stored (moved with the clock), in one save.</summary>
    public void StoreTimers(IEnumerable<PXTimer> timers)
    {
        var changed = false;
        foreach (var timer in timers)
        {
            if (!data.timers.ContainsKey(timer.key)) continue;
            data.timers[timer.key] = new PXTimerData(timer);
            changed = true;
        }
        if (changed) Save();
    }

    public void RemoveTimer(PXTimer? timer)
    {
        if (timer == null) return;
        RemoveTimer(timer.key);
    }

    public void RemoveTimer(string key)
    {
        if (data.timers.Remove(key)) Save();
    }

    // ---- daily reward -------------------------------------------------------------------------------------

    /// <summary>True once the install-day count has moved past the day of the last collection.</summary>
    public bool AvalibleDailyReward() => InstallDayPassed(data.installDays);

    /// <summary>
    /// True once the install-day count has moved past <paramref name="day"/>: the one rule of everything given once
    /// an install day. A clock set back keeps the count behind the day last given, so nothing comes twice; set
    /// forward, the day it reaches is given, and the days jumped over are missed.
    /// </summary>
    public bool InstallDayPassed(int day) => day < data.TotalInstallDays;

    /// <summary>How long until the next install day begins; a clock set before the install counts from the install.</summary>
    public TimeSpan untilNextInstallDay
    {
        get
        {
            var now = PXTime.Now();
            var days = Math.Max(0, data.TotalInstallDays);
            var next = data.installDate.AddDays(days + 1);
            return next > now ? next - now : TimeSpan.Zero;
        }
    }

    public void DailyRewardCollected() => DailyRewardCollected(data.TotalInstallDays);

    /// <summary>Records the install day whose reward was paid, which may have just ended while it was on show.</summary>
    public void DailyRewardCollected(int installDay)
    {
        data.installDays = installDay;
        Save();
    }

    /// <summary>The day index into a reward table of <paramref name="rewardDayCount"/> entries; the remainder keeps the sign of the day count.</summary>
    public int RewardDay(int rewardDayCount)
    {
        var days = data.TotalInstallDays;
        return rewardDayCount == 0 ? days : days % rewardDayCount;
    }
}

/// <summary>What the start did about a save file it could not read.</summary>
public enum DamagedSaveOutcome
{
    /// <summary>The last good copy was read instead; the damaged file is kept aside.</summary>
    Restored,
    /// <summary>No good copy was found: a new game started, and the damaged file is kept aside.</summary>
    NewGame,
}
