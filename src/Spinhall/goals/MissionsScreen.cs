using System.Globalization;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Owed;

namespace Spinhall.Goals;

/// <summary>A mission as the panel shows it: ready to collect or not, and what it pays.</summary>
public sealed record MissionView(string key, DailyMission mission, bool ready, float reward);

/// <summary>The parts of one row of the missions panel.</summary>
public sealed class MissionRow
{
    public required Label text { get; init; }
    public required Image fill { get; init; }
    public required Label progress { get; init; }
    public required Label reward { get; init; }
    public required Button collect { get; init; }
    /// <summary>Shown once the mission is paid.</summary>
    public required GameObject paid { get; init; }
}

/// <summary>
/// The day's three missions, opened from the top bar: each with its progress and reward, COLLECT on one that is
/// done, which closes the panel and opens the mission's reward alert; the foot tells when the next set comes. It
/// freezes the game while open and follows play, the day's turn included, while shown.
/// </summary>
public sealed class MissionsScreen : PausingScreen
{
    public const string AlertTitle = "MISSION DONE!";

    public MissionRow[] rows = [];
    public Label countdown = null!;
    public GoalRewardAlert alert = null!;
    /// <summary>What the panel shows: the player's own missions unless a preview hands it others.</summary>
    public Func<IReadOnlyList<MissionView>> source;
    public Func<TimeSpan> untilNextSet = () => PXGameSettings.instance.untilNextInstallDay;

    IReadOnlyList<MissionView> _views = [];
    bool _collecting;
    int _shownSecond = -1;
    // The player's own missions, each view kept while it stays the same: the panel looks at them every frame.
    readonly List<MissionView> _own = new();
    // What the rows show, so that they are written again only when it changes.
    readonly List<(string key, double progress, bool ready, bool done, float reward, string text)> _shown = new();

    public MissionsScreen() => source = Own;

    IReadOnlyList<MissionView> Own()
    {
        if (PlayerGoals.instance is not { } goals) return [];
        goals.DrawIfDue();
        var missions = goals.missions;
        if (_own.Count > missions.Count) _own.RemoveRange(missions.Count, _own.Count - missions.Count);
        for (var i = 0; i < missions.Count; i++)
        {
            var (key, mission, ready, reward) = (goals.KeyOf(i), missions[i], goals.IsReady(i), goals.RewardOf(missions[i]));
            if (i < _own.Count && _own[i].key == key && _own[i].mission == mission && _own[i].ready == ready && _own[i].reward == reward) continue;
            var view = new MissionView(key, mission, ready, reward);
            if (i < _own.Count) _own[i] = view;
            else _own.Add(view);
        }
        return _own;
    }

    public void Appear()
    {
        _collecting = false;
        Refresh();
        Show();
    }

    protected override void Update()
    {
        if (!active) return;
        Refresh();
    }

    /// <summary>Writes the rows again only when what they show has changed.</summary>
    public void Refresh()
    {
        var views = _views = source();
        if (!Showing(views))
        {
            _shown.Clear();
            for (var i = 0; i < views.Count; i++) _shown.Add(StateOf(views[i]));
            for (var i = 0; i < rows.Length; i++) Show(rows[i], i < views.Count ? views[i] : null);
        }
        var left = untilNextSet();
        var second = (int)left.TotalSeconds;
        if (second == _shownSecond) return;
        _shownSecond = second;
        countdown.text = "NEW MISSIONS IN " + ((int)left.TotalHours).ToString(CultureInfo.CurrentCulture) + left.ToString(@"\:mm\:ss", CultureInfo.InvariantCulture);
    }

    bool Showing(IReadOnlyList<MissionView> views)
    {
        if (views.Count != _shown.Count) return false;
        for (var i = 0; i < views.Count; i++)
            if (_shown[i] != StateOf(views[i])) return false;
        return true;
    }

    static (string key, double progress, bool ready, bool done, float reward, string text) StateOf(MissionView view) =>
        (view.key, view.mission.progress, view.ready, view.mission.done, view.reward, view.mission.text);

    void Show(MissionRow row, MissionView? view)
    {
        var mission = view?.mission;
        row.text.text = mission?.text ?? "";
        row.fill.fillAmount = mission?.share ?? 0f;
        row.progress.text = mission == null ? "" : Figure(mission.progress) + " / " + Figure(mission.target);
        row.reward.text = view == null ? "" : "<sprite=0> " + PXUtilities.FormatNumber(view.reward);
        var ready = view?.ready == true;
        var paid = mission?.done == true && !ready;
        row.collect.gameObject.SetActive(ready);
        row.paid.SetActive(paid);
    }

    static string Figure(double value) => Math.Floor(value).ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>The panel closes and the mission's alert pays it; a second press while it closes does nothing.</summary>
    public void Collect(int row)
    {
        if (_collecting || !active || row >= _views.Count || !_views[row].ready) return;
        var view = _views[row];
        _collecting = true;
        Disappear(() =>
        {
            active = false;
            alert.Appear(OwedKind.Mission, view.key, MissionsScreen.AlertTitle, view.mission.text);
        });
    }
}
