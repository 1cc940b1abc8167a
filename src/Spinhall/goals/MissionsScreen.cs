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
    public Func<IReadOnlyList<MissionView>> source = Own;
    public Func<TimeSpan> untilNextSet = () => PXGameSettings.instance.untilNextInstallDay;

    IReadOnlyList<MissionView> _views = [];
    bool _collecting;
    int _shownSecond = -1;
    string _shownState = "";

    static IReadOnlyList<MissionView> Own()
    {
        if (PlayerGoals.instance is not { } goals) return [];
        goals.DrawIfDue();
        return goals.missions.Select((m, i) => new MissionView(goals.KeyOf(i), m, goals.IsReady(i), goals.RewardOf(m))).ToList();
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
        var state = string.Join("|", views.Select(v => $"{v.key}:{v.mission.progress}:{v.ready}:{v.mission.done}:{v.reward}:{v.mission.text}"));
        if (state != _shownState)
        {
            _shownState = state;
            for (var i = 0; i < rows.Length; i++) Show(rows[i], i < views.Count ? views[i] : null);
        }
        var left = untilNextSet();
        var second = (int)left.TotalSeconds;
        if (second == _shownSecond) return;
        _shownSecond = second;
        countdown.text = "NEW MISSIONS IN " + ((int)left.TotalHours).ToString(CultureInfo.CurrentCulture) + left.ToString(@"\:mm\:ss", CultureInfo.InvariantCulture);
    }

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
