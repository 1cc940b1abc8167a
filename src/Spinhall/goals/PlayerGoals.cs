using System.Collections.Concurrent;
using System.Globalization;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.State.Owed;

namespace Spinhall.Goals;

/// <summary>
/// The player's daily missions and trophies for the whole run, kept in "goals.json" beside the save. The game tells it what
/// happens (a spin, a win, a bonus, a won gamble round, a present, a level); each install day draws a new set, by
/// the same rule as the daily reward (<see cref="PXGameSettings.InstallDayPassed"/>).
/// <para>
/// Paying exactly once (a trophy's tier as a mission): a mission that completes owes its reward in the owed-coins record at once, and that record
/// is on disk before the mission is written as done; the mission's alert pays it and clears the entry. A mission
/// done with no entry left is paid. At start, a mission whose entry the start paid (or still owes) counts as done
/// whatever the file says, so a kill between the two writes never pays it twice, and one before them loses only
/// progress, never a reward shown.
/// </para>
/// </summary>
public sealed class PlayerGoals : SingletonComponent<PlayerGoals>
{
    public const string FileName = "goals.json";
    public const int MaxFileLength = 64 * 1024;
    /// <summary>How long a change waits for others to join it before it is written.</summary>
    public const float WriteDelaySeconds = 1f;

    RecordFile<GoalsRecord> _file = null!;
    GoalsRecord _record = new();
    IReadOnlyList<HallMachine> _machines = [];
    MissionTable _table = null!;
    TrophyTable _trophies = null!;
    /// <summary>The bet of the spin under way, which a win is measured in, for the biggest win in bets.</summary>
    int _spinBet;
    float? _changedAt;
    /// <summary>A completion waits for the owed entry to reach the disk: until then goals.json is not written.</summary>
    bool _awaitingOwed;

    /// <summary>Told after the missions change: progress, a completion, a payment, a new day's set.</summary>
    public Signal changed { get; } = new();

    public GoalsRecord record => _record;
    public IReadOnlyList<DailyMission> missions => _record.missions;

    /// <summary>The run's goals, for the hall's machines (a machine mission names one of them).</summary>
    public static PlayerGoals Create(IReadOnlyList<HallMachine> machines)
    {
        var goals = instance ?? new GameObject(nameof(PlayerGoals)).AddComponent<PlayerGoals>();
        goals._machines = machines;
        goals._table = MissionTable.standard;
        goals._trophies = TrophyTable.standard;
        return goals;
    }

    public TrophyTable trophyTable => _trophies;

    protected override void OnBecameInstance()
    {
        _file = new RecordFile<GoalsRecord>(FileName, MaxFileLength);
        _record = Repaired(_file.Load("missions"));
        SettleWithOwed();
    }

    /// <summary>
    /// The owed-coins record outranks the file: what it owes or the start paid is done. A file that never got as far
    /// as the day's set is settled as the set is drawn again.
    /// </summary>
    void SettleWithOwed()
    {
        var settings = PXGameSettings.instance;
        var paid = settings.paidAtStart.Where(e => e.kind == OwedKind.Mission).ToDictionary(e => e.key, e => e.coins);
        for (var i = 0; i < _record.missions.Count; i++)
        {
            var mission = _record.missions[i];
            if (mission.done) continue;
            var key = KeyOf(i);
            var coins = paid.TryGetValue(key, out var c) ? c : settings.owed.Get(OwedKind.Mission, key)?.coins;
            if (coins is not { } owedCoins) continue;
            Services.log.Write($"Mission {key} was owed beside the save and not yet written as done; it counts as done.");
            mission.done = true;
            mission.progress = mission.target;
            mission.reward = owedCoins;
            Save();
        }
        foreach (var entry in settings.paidAtStart.Concat(settings.owed.entries).Where(e => e.kind == OwedKind.Trophy))
        {
            if (entry.key.Split('/') is not [var id, var tierText] || !int.TryParse(tierText, CultureInfo.InvariantCulture, out var tier)) continue;
            var progress = ProgressOf(id);
            if (progress.earned.Count > tier) continue;
            Services.log.Write($"Trophy {entry.key} was owed beside the save and not yet written as earned; it counts as earned.");
            while (progress.earned.Count <= tier) progress.earned.Add(PXTime.Now());
            Save();
        }
    }

    static GoalsRecord Repaired(GoalsRecord record)
    {
        record.trophies ??= [];
        record.machinesPlayed ??= [];
        record.bonusKinds ??= [];
        record.daysPlayed ??= [];
        foreach (var (id, progress) in record.trophies.Where(t => t.Value?.earned == null || !double.IsFinite(t.Value.best)).ToArray())
        {
            Services.log.Write($"{FileName} held a trophy no game writes ({id}); it starts afresh.");
            record.trophies.Remove(id);
        }
        record.missions ??= [];
        var count = record.missions.Count;
        record.missions.RemoveAll(m => m == null || m.kind == null || m.text == null || m.id == null || m.machine == null
            || !double.IsFinite(m.progress) || !double.IsFinite(m.target) || !float.IsFinite(m.reward) || m.reward < 0f);
        var dayFigures = double.IsFinite(record.dayStaked) && record.dayStaked >= 0 && record.dayPaidSpins >= 0;
        if (record.missions.Count != count || !dayFigures || record.missions.Count > MissionTable.MissionsPerDay)
        {
            Services.log.Write($"{FileName} held missions no game writes; the day's set is drawn again.");
            record.missionDay = -1;
            record.missions = [];
            record.dayStaked = 0;
            record.dayPaidSpins = 0;
        }
        return record;
    }

    /// <summary>A mission's entry among what is owed: the install day and its place in the day's set.</summary>
    public string KeyOf(int index)
    {
        // Made once a day: an open missions panel asks for them every frame.
        if (_keysDay != _record.missionDay || index >= _keys.Length)
        {
            _keysDay = _record.missionDay;
            _keys = new string[Math.Max(index + 1, MissionTable.MissionsPerDay)];
            for (var i = 0; i < _keys.Length; i++)
                _keys[i] = $"{_keysDay.ToString(CultureInfo.InvariantCulture)}/{i.ToString(CultureInfo.InvariantCulture)}";
        }
        return _keys[index];
    }

    string[] _keys = [];
    int _keysDay;

    /// <summary>Completed and its reward not yet collected.</summary>
    public bool IsReady(int index) =>
        index < _record.missions.Count && _record.missions[index].done && PXGameSettings.instance.owed.Get(OwedKind.Mission, KeyOf(index)) != null;

    public int readyMissions
    {
        get
        {
            var ready = 0;
            for (var i = 0; i < _record.missions.Count; i++)
                if (IsReady(i)) ready++;
            return ready;
        }
    }

    /// <summary>Missions and trophy tiers waiting to be collected, as the top bar's badge counts them every frame.</summary>
    public int readyCount
    {
        get
        {
            // Readiness follows the owed entries and the goals' own record; counting anew formats keys, so only after a change.
            var owedChanges = PXGameSettings.instance.owed.changes;
            if (owedChanges != _readyAtOwedChanges)
            {
                _readyCount = readyMissions + readyTrophies;
                _readyAtOwedChanges = owedChanges;
            }
            return _readyCount;
        }
    }

    int _readyCount;
    int _readyAtOwedChanges = -1;

    /// <summary>The title of a machine mission's machine.</summary>
    public string TitleOf(string scene) => _machines.FirstOrDefault(m => m.scene == scene)?.title ?? scene;

    // ---- the day's set ------------------------------------------------------------------------------------

    /// <summary>Draws the set of the install day the clock is in, when that day has not had one.</summary>
    public void DrawIfDue()
    {
        var settings = PXGameSettings.instance;
        var firstDraw = _record.missionDay < 0;
        if (!firstDraw && !settings.InstallDayPassed(_record.missionDay)) return;
        // A clock set before the install counts as the install day.
        var day = Math.Max(0, settings.data.TotalInstallDays);
        _record.missionDay = day;
        _record.dayStaked = 0;
        _record.dayPaidSpins = 0;
        _record.missions = Draw(_table, _machines, settings.data.installDate, day);
        Services.log.Write($"The missions of install day {day}: {string.Join(", ", _record.missions.Select(m => m.id))}.");
        SettleWithOwed();
        Save();
        changed.Invoke();
    }

    /// <summary>The set of <paramref name="day"/>: one mission from each group, the same for the same install and day.</summary>
    public static List<DailyMission> Draw(MissionTable table, IReadOnlyList<HallMachine> machines, DateTime installDate, int day)
    {
        var seed = DailySeed.Of(installDate, day);
        return table.groups.Select((group, g) =>
        {
            var spec = group[DailySeed.Pick(seed, g, group.Length)];
            var machine = spec.kind == MissionKind.MachineSpins && machines.Count > 0 ? machines[DailySeed.Pick(seed, table.groups.Length, machines.Count)] : null;
            return new DailyMission
            {
                id = spec.id, kind = spec.kind, target = spec.target, rewardBets = spec.rewardBets,
                machine = machine?.scene ?? "", text = spec.TextFor(machine?.title ?? ""),
            };
        }).ToList();
    }

    // ---- what happens in play -----------------------------------------------------------------------------

    /// <summary>A spin started on <paramref name="machine"/>; a paid one staked <paramref name="bet"/>.</summary>
    public void Spun(string machine, int bet, bool free)
    {
        DrawIfDue();
        _spinBet = bet;
        _record.gambleStreak = 0;
        if (free) return;
        _record.dayStaked += bet;
        _record.dayPaidSpins++;
        Count(MissionKind.Spins, 1);
        Count(MissionKind.MachineSpins, 1, machine);
        Reach(TrophyKind.Spins, ProgressOf(TrophyKind.Spins).best + 1);
        Reach(TrophyKind.Machines, AddOnce(_record.machinesPlayed, machine));
        Reach(TrophyKind.Days, AddOnce(_record.daysPlayed, _record.missionDay));
    }

    public void Won(float coins)
    {
        if (!(coins > 0f) || !float.IsFinite(coins)) return;
        Count(MissionKind.WinCoins, coins);
        if (_spinBet > 0) Reach(TrophyKind.BigWin, coins / _spinBet);
    }

    /// <summary>A bonus of <paramref name="kind"/> (its machine's family) started.</summary>
    public void BonusStarted(string kind)
    {
        Count(MissionKind.Bonus, 1);
        Reach(TrophyKind.Bonuses, AddOnce(_record.bonusKinds, kind));
    }

    public void GambleRoundWon()
    {
        Count(MissionKind.GambleWin, 1);
        Reach(TrophyKind.GambleStreak, ++_record.gambleStreak);
    }

    public void GambleRoundLost()
    {
        _record.gambleStreak = 0;
        Save();
    }

    public void PresentCollected() => Count(MissionKind.Present, 1);

    /// <summary>The player went up <paramref name="levels"/> levels to <paramref name="level"/>.</summary>
    public void LevelsReached(int levels, int level)
    {
        if (levels <= 0) return;
        Count(MissionKind.LevelUp, levels);
        Reach(TrophyKind.Level, level);
    }

    static int AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
        return list.Count;
    }

    void Count(string kind, double amount, string? machine = null)
    {
        DrawIfDue();
        var moved = false;
        for (var i = 0; i < _record.missions.Count; i++)
        {
            var mission = _record.missions[i];
            if (mission.done || mission.kind != kind || (machine != null && mission.machine != machine)) continue;
            mission.progress = Math.Min(mission.target, mission.progress + amount);
            moved = true;
            if (mission.progress >= mission.target) Complete(i);
        }
        if (!moved) return;
        Save();
        changed.Invoke();
    }

    /// <summary>What a mission pays now: its bets at the average bet of the day's paid spins, in whole coins.</summary>
    public float RewardOf(DailyMission mission)
    {
        if (mission.done) return mission.reward;
        var bet = _record.dayPaidSpins > 0 ? _record.dayStaked / _record.dayPaidSpins : _table.leastBet;
        return (float)Math.Round(mission.rewardBets * bet, MidpointRounding.AwayFromZero);
    }

    /// <summary>
    /// The reward is owed at once, and goals.json, which now says the mission is done, waits until the frame's save
    /// with that entry is on disk (see the class's note).
    /// </summary>
    void Complete(int index)
    {
        var mission = _record.missions[index];
        var reward = RewardOf(mission);
        PXGameSettings.instance.owed.SetCoins(OwedKind.Mission, KeyOf(index), reward);
        mission.done = true;
        mission.reward = reward;
        Services.log.Write($"Mission {KeyOf(index)} ({mission.id}) completed: {reward} coins owed until collected.");
        WriteOnceOwed();
    }

    /// <summary>goals.json, which now says a goal is reached, is written once the frame's save with its owed entry is on disk.</summary>
    void WriteOnceOwed()
    {
        if (_awaitingOwed) return;
        _awaitingOwed = true;
        PXGameSettings.instance.WhenWritten(() =>
        {
            _awaitingOwed = false;
            _changedAt = null;
            _file.WriteNow(_record);
        });
    }

    // ---- trophies -----------------------------------------------------------------------------------------

    /// <summary>Told when a trophy's tier is earned: the trophy and the tier (0 for bronze).</summary>
    public Signal<(TrophySpec trophy, int tier)> earned { get; } = new();

    public TrophyProgress ProgressOf(string id)
    {
        if (!_record.trophies.TryGetValue(id, out var progress)) _record.trophies[id] = progress = new TrophyProgress();
        return progress;
    }

    /// <summary>A tier's entry among what is owed.</summary>
    public static string TrophyKey(string id, int tier) =>
        // Made once: an open trophy room asks for them every frame.
        TrophyKeys.GetOrAdd((id, tier), static k => $"{k.id}/{k.tier.ToString(CultureInfo.InvariantCulture)}");

    static readonly ConcurrentDictionary<(string id, int tier), string> TrophyKeys = new();

    /// <summary>Earned and its reward not yet collected.</summary>
    public static bool IsReady(string id, int tier) => PXGameSettings.instance.owed.Get(OwedKind.Trophy, TrophyKey(id, tier)) != null;

    int readyTrophies
    {
        get
        {
            var ready = 0;
            foreach (var trophy in _trophies.trophies)
                for (var tier = 0; tier < ProgressOf(trophy.id).earned.Count; tier++)
                    if (IsReady(trophy.id, tier)) ready++;
            return ready;
        }
    }

    /// <summary>The figures of every trophy of <paramref name="kind"/> reached <paramref name="figure"/>: the tiers it passes are earned.</summary>
    void Reach(string kind, double figure)
    {
        foreach (var trophy in _trophies.trophies.Where(t => t.kind == kind))
        {
            var progress = ProgressOf(trophy.id);
            if (figure <= progress.best) continue;
            progress.best = figure;
            Save();
            while (progress.earned.Count < TrophyTable.Tiers && progress.best >= trophy.tiers[progress.earned.Count]) Earn(trophy, progress);
        }
    }

    void Earn(TrophySpec trophy, TrophyProgress progress)
    {
        var tier = progress.earned.Count;
        progress.earned.Add(PXTime.Now());
        PXGameSettings.instance.owed.SetCoins(OwedKind.Trophy, TrophyKey(trophy.id, tier), trophy.rewards[tier]);
        Services.log.Write($"Trophy {trophy.id} earned its {TrophyTable.TierNames[tier].ToLowerInvariant()} tier: {trophy.rewards[tier]} coins owed until collected.");
        WriteOnceOwed();
        changed.Invoke();
        earned.Invoke((trophy, tier));
    }

    // ---- file ---------------------------------------------------------------------------------------------

    void Save()
    {
        _readyAtOwedChanges = -1;
        _changedAt ??= Time.unscaledTime;
    }

    protected override void Update()
    {
        DrawIfDue();
        if (_changedAt is { } at && Time.unscaledTime - at >= WriteDelaySeconds) Commit();
        _file.ReportFailure();
    }

    void Commit()
    {
        if (_changedAt == null || _awaitingOwed) return;
        _changedAt = null;
        _file.Post(_record);
    }

    /// <summary>Writes what changed and waits until it is on disk.</summary>
    public void Flush()
    {
        Commit();
        _file.Flush();
    }

    protected override void OnApplicationQuit() => Flush();

    protected override void OnDestroy()
    {
        if (instance == this) Flush();
        base.OnDestroy();
    }
}
