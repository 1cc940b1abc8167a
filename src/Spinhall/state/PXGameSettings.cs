using Spinhall.Platform;
using Spinhall.State.Owed;
using Spinhall.State.SaveFile;

namespace Spinhall.State;

/// <summary>
/// Owns the game record for the whole run: loads it from "settings.dat" at creation and writes the whole record
/// back after every change of a persistent value. Everything else reads the record through <see cref="instance"/>
/// and changes it only through the properties and operations here.
/// </summary>
public sealed class PXGameSettings : Component
{
    public const string FileName = "settings.dat";
    public const string BadFileName = FileName + ".bad";

    /// <summary>No save file of ours comes near this; a record with two timers takes about 2 KB.</summary>
    public const int MaxFileLength = 64 * 1024;

    // One engine runs per thread, so the live settings are per thread too.
    [ThreadStatic] static PXGameSettings? _instance;

    bool _fileFailureReported;
    // The save file on disk, by digest, and what the owed file says is owed beside it.
    string? _savedDigest;
    List<OwedEntry> _owedBesideSaved = [];
    bool _owedChanged;

    public PXGameSettings() => owed = new OwedRecord(() => _owedChanged = true);

    /// <summary>
    /// The live settings, loaded. Whoever asks first when none is live (a scene's own settings object not yet
    /// awake, or none in the scene) gets one created and loaded on the spot, so no reader ever sees an unloaded
    /// record, whatever order a scene creates its objects in.
    /// </summary>
    public static PXGameSettings instance => IsLive(_instance) ? _instance! : CreateLoaded();

    /// <summary>The record in use; it is the authority, the file a copy.</summary>
    public PXGameData data { get; private set; } = null!; // set by Load before the instance is handed out

    /// <summary>What the player was shown and is owed beyond the record; see <see cref="OwedRecord"/>.</summary>
    public OwedRecord owed { get; }

    static bool IsLive(PXGameSettings? settings) =>
        settings is { isDestroyed: false } && settings.gameObject.engine == GameEngine.current;

    static PXGameSettings CreateLoaded()
    {
        var settings = new GameObject(nameof(PXGameSettings)).AddComponent<PXGameSettings>();
        // While a scene is being built, waking is held back; take the place now rather than at Awake.
        if (_instance != settings) settings.BecomeInstance();
        return settings;
    }

    protected override void Awake()
    {
        if (!IsLive(_instance)) BecomeInstance();
        else if (_instance != this) Destroy(gameObject);
    }

    /// <summary>Owed entries changed during a frame are written once, at the latest at the next frame.</summary>
    protected override void Update()
    {
        if (_owedChanged) WriteOwed();
    }

    protected override void OnDestroy()
    {
        if (_owedChanged) WriteOwed();
        if (_instance == this) _instance = null;
    }

    void BecomeInstance()
    {
        _instance = this;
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
        var (loaded, original) = folder.Exists(FileName) ? ReadSaveFile(folder) : (null, null);
        if (loaded == null)
        {
            Reset();
            return;
        }
        data = loaded;
        _savedDigest = OwedFile.Digest(original!);
        var repaired = RecordRepair.Repair(data);
        if (repaired.Count > 0)
        {
            // The file as it was is kept aside first, as a damaged one is, so the repair loses nothing.
            var kept = KeepAside(folder, original!);
            Services.log.Write($"{FileName} held values no game can reach ({string.Join(", ", repaired)}); set them to a new game's{kept}.");
        }
        var paid = PayOwedFromLastRun(folder);
        if (repaired.Count > 0 || paid) Save();
        Services.audio.masterVolume = data.volume;
    }

    /// <summary>
    /// Takes what the owed file says was owed beside the save just read: coins go into the balance, free games
    /// still to play wait for their machine. True when the record changed and needs saving.
    /// </summary>
    bool PayOwedFromLastRun(IDataFolder folder)
    {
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
        var left = OwedFile.For(parts, _savedDigest!);
        if (left == null)
        {
            // Written beside another save (one restored, replaced or edited since): paying it could pay twice.
            if (parts.Any(p => p.entries.Count > 0)) Services.log.Write($"{OwedFile.FileName} belongs to another version of {FileName}; nothing from it is paid.");
            return false;
        }
        _owedBesideSaved = left;
        var usable = left.Where(e => float.IsFinite(e.coins) && e.coins >= 0f && e.spins >= 0).ToList();
        if (usable.Count != left.Count) Services.log.Write($"{OwedFile.FileName} held {left.Count - usable.Count} entries no game writes; they are not paid.");
        owed.Restore(usable);
        var payable = owed.TakePayable();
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

    static string Describe(OwedEntry e) =>
        $"{e.kind}{(e.key.Length > 0 ? " " + e.key : "")}: {e.coins}{(e.spins > 0 ? $" and {e.spins} spins" : "")}";

    /// <summary>The decoded record and the file's bytes, or nulls after setting an unusable file aside.</summary>
    (PXGameData? record, byte[]? bytes) ReadSaveFile(IDataFolder folder)
    {
        try
        {
            var bytes = folder.ReadAll(FileName, MaxFileLength);
            return (SaveFileReader.Decode(bytes), bytes);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            DamagedFile.SetAside(folder, FileName, BadFileName, e.Message, "started a new game");
            return (null, null);
        }
    }

    /// <summary>Writes the file's original bytes as the set-aside copy; says how it went, for the log line.</summary>
    static string KeepAside(IDataFolder folder, byte[] original)
    {
        try
        {
            folder.WriteAtomic(BadFileName, original);
            return $", and kept the file as it was as {BadFileName}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $" (the file as it was could not be kept aside: {e.Message})";
        }
    }

    /// <summary>
    /// Writes the whole record; the data folder replaces the file atomically. What is owed is written first, for
    /// both the save on disk and this one, so a kill between the two writes finds the owed entries of whichever
    /// save it finds (see <see cref="OwedRecord"/>).
    /// </summary>
    public void Save()
    {
        var bytes = SaveFileWriter.Encode(data);
        var digest = OwedFile.Digest(bytes);
        var owedNow = owed.Snapshot();
        _owedChanged = false;
        try
        {
            if (owedNow.Count > 0 || _owedBesideSaved.Count > 0)
                Services.data.WriteAtomic(OwedFile.FileName, OwedFile.Encode(OwedParts((digest, owedNow))));
            Services.data.WriteAtomic(FileName, bytes);
            _savedDigest = digest;
            _owedBesideSaved = owedNow;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The record in memory stays as changed and the next save writes all of it again.
            ReportFileFailure("write", e);
        }
    }

    /// <summary>The owed entries changed while the record did not: only the owed file is written, beside the save on disk.</summary>
    void WriteOwed()
    {
        _owedChanged = false;
        if (_savedDigest == null) return; // no save on disk yet: the first save writes both
        var owedNow = owed.Snapshot();
        try
        {
            Services.data.WriteAtomic(OwedFile.FileName, OwedFile.Encode([new OwedPart { save = _savedDigest, entries = owedNow }]));
            _owedBesideSaved = owedNow;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportFileFailure("write", e);
        }
    }

    /// <summary>The part of the save on disk, when it owes anything, then the part of the save on its way.</summary>
    IEnumerable<OwedPart> OwedParts((string digest, List<OwedEntry> entries) next)
    {
        if (_savedDigest != null && _owedBesideSaved.Count > 0) yield return new OwedPart { save = _savedDigest, entries = _owedBesideSaved };
        yield return new OwedPart { save = next.digest, entries = next.entries };
    }

    /// <summary>A new game, saved at once.</summary>
    public void Reset()
    {
        Delete();
        data = new PXGameData(PXTime.Now());
        Save();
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
            ReportFileFailure("delete", e);
        }
    }

    /// <summary>The player is never told; the log hears of it once a run so that a full disk does not flood it.</summary>
    void ReportFileFailure(string action, Exception e)
    {
        if (_fileFailureReported) return;
        _fileFailureReported = true;
        Services.log.Write($"Could not {action} {FileName} ({e.Message}); the game goes on and retries at the next save.");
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
    public bool AvalibleDailyReward() => data.installDays < data.TotalInstallDays;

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
