using System.Globalization;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Owed;

namespace Spinhall.Goals;

/// <summary>The parts of one trophy's tile in the trophy room.</summary>
public sealed class TrophyTile
{
    public required Image badge { get; init; }
    public required Label name { get; init; }
    public required Label tier { get; init; }
    public required Image fill { get; init; }
    public required Label progress { get; init; }
    public required Button collect { get; init; }
    public required Label collectReward { get; init; }
}

/// <summary>A trophy as the room shows it: its figure, the tiers earned with their dates, and the lowest tier waiting to be collected.</summary>
public sealed record TrophyView(TrophySpec trophy, double best, IReadOnlyList<DateTime> earned, int? ready);

/// <summary>
/// The trophy room, opened from the missions panel: a tile for each trophy with its badge in the metal of the tier
/// reached, the date it was earned, the way to the next tier, and COLLECT on a tier whose reward waits, which closes
/// the room and opens the reward's alert. It freezes the game while open.
/// </summary>
public sealed class TrophyRoomScreen : PausingScreen
{
    public const string AlertTitle = "TROPHY EARNED!";
    static readonly string[] Metals = ["bronze", "silver", "gold"];

    public TrophyTile[] tiles = [];
    public GoalRewardAlert alert = null!;
    /// <summary>What the room shows: the player's own trophies unless a preview hands it others.</summary>
    public Func<IReadOnlyList<TrophyView>> source;

    IReadOnlyList<TrophyView> _views = [];
    bool _collecting;
    // The player's own trophies, each view kept while it stays the same: the room looks at them every frame.
    readonly List<TrophyView> _own = new();
    // What the tiles show, so that they are written again only when it changes.
    readonly List<(string id, double best, int tiers, int? ready)> _shown = new();

    public TrophyRoomScreen() => source = Own;

    IReadOnlyList<TrophyView> Own()
    {
        if (PlayerGoals.instance is not { } goals) return [];
        var trophies = goals.trophyTable.trophies;
        if (_own.Count > trophies.Length) _own.RemoveRange(trophies.Length, _own.Count - trophies.Length);
        for (var i = 0; i < trophies.Length; i++)
        {
            var trophy = trophies[i];
            var progress = goals.ProgressOf(trophy.id);
            int? ready = null;
            for (var tier = 0; tier < progress.earned.Count && ready == null; tier++)
                if (PlayerGoals.IsReady(trophy.id, tier)) ready = tier;
            if (i < _own.Count && _own[i].trophy == trophy && _own[i].best == progress.best && _own[i].earned == progress.earned && _own[i].ready == ready)
                continue;
            var view = new TrophyView(trophy, progress.best, progress.earned, ready);
            if (i < _own.Count) _own[i] = view;
            else _own.Add(view);
        }
        return _own;
    }

    public void Appear()
    {
        _collecting = false;
        _shown.Clear();
        Refresh();
        Show();
    }

    protected override void Update()
    {
        if (active) Refresh();
    }

    public void Refresh()
    {
        var views = _views = source();
        if (Showing(views)) return;
        _shown.Clear();
        for (var i = 0; i < views.Count; i++) _shown.Add(StateOf(views[i]));
        for (var i = 0; i < tiles.Length; i++) Show(tiles[i], i < views.Count ? views[i] : null);
    }

    bool Showing(IReadOnlyList<TrophyView> views)
    {
        if (views.Count != _shown.Count) return false;
        for (var i = 0; i < views.Count; i++)
            if (_shown[i] != StateOf(views[i])) return false;
        return true;
    }

    static (string id, double best, int tiers, int? ready) StateOf(TrophyView view) => (view.trophy.id, view.best, view.earned.Count, view.ready);

    static void Show(TrophyTile tile, TrophyView? view)
    {
        tile.badge.gameObject.SetActive(view != null);
        if (view == null) return;
        var (trophy, tiers) = (view.trophy, view.earned.Count);
        tile.badge.SetSprite($"shared/trophy_{trophy.id}_{(tiers == 0 ? "locked" : Metals[tiers - 1])}");
        tile.name.text = trophy.name;
        tile.tier.text = tiers == 0 ? "NOT YET EARNED"
            : TrophyTable.TierNames[tiers - 1] + " · " + view.earned[tiers - 1].ToString("d MMM yyyy", CultureInfo.CurrentCulture).ToUpperInvariant();
        var next = tiers < TrophyTable.Tiers ? trophy.tiers[tiers] : trophy.tiers[^1];
        tile.fill.fillAmount = (float)Math.Clamp(view.best / next, 0, 1);
        tile.progress.text = tiers < TrophyTable.Tiers
            ? Figure(Math.Min(view.best, next)) + " / " + Figure(next) + " " + trophy.unit
            : "ALL TIERS: " + Figure(view.best) + " " + trophy.unit;
        tile.collect.gameObject.SetActive(view.ready != null);
        tile.collectReward.text = view.ready is { } ready ? "<sprite=0> " + PXUtilities.FormatNumber(trophy.rewards[ready]) : "";
    }

    static string Figure(double value) => Math.Floor(value).ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>The room closes and the tier's alert pays it; a second press while it closes does nothing.</summary>
    public void Collect(int tile)
    {
        if (_collecting || !active || tile >= _views.Count || _views[tile].ready is not { } tier) return;
        _collecting = true;
        var trophy = _views[tile].trophy;
        Disappear(() =>
        {
            active = false;
            alert.Appear(OwedKind.Trophy, PlayerGoals.TrophyKey(trophy.id, tier), AlertTitle, $"{trophy.name}: {TrophyTable.TierNames[tier]}");
        });
    }
}
