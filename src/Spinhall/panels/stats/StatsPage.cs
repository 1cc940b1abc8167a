using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Panels.Stats;

/// <summary>
/// The spin history's STATS page: the balance over this session and by day, each machine's return against its exact
/// figure and band, wins by size and bonuses per 1,000 spins. Built once; drawn afresh only when shown.
/// </summary>
public sealed class StatsPage
{
    public readonly GameObject root;
    public readonly SessionChart session;
    public readonly DaysChart days;
    public readonly ReturnChart returns;
    public readonly WinSizeChart winSizes;
    public readonly BonusChart bonuses;

    public StatsPage(GameObject board)
    {
        root = UiKit.Node("StatsPage", board, Vector2.Zero);
        session = new SessionChart(new ChartBox(root, "Session", "BALANCE THIS SESSION", -820f, 40f, -20f, 270f));
        days = new DaysChart(new ChartBox(root, "Days", "BALANCE BY DAY", 20f, 40f, 820f, 270f));
        returns = new ReturnChart(new ChartBox(root, "Returns", "REELS' RETURN: SO FAR (WHITE), EXACT (GOLD), 95 IN 100 FAIR MACHINES (GREEN)", -820f, -310f, -20f, -40f));
        winSizes = new WinSizeChart(new ChartBox(root, "WinSizes", "WINS BY SIZE (x BET)", 20f, -310f, 500f, -40f));
        bonuses = new BonusChart(new ChartBox(root, "Bonuses", "BONUSES PER 1,000 SPINS", 540f, -310f, 820f, -40f));
        root.SetActive(false);
    }

    /// <summary>Whether a chart waits for odds still being worked out; refreshed again on a later frame, it draws them once known.</summary>
    public bool waiting => returns.waiting || bonuses.waiting;

    public void Refresh(StatsData data)
    {
        session.Refresh(data.sessionBalances);
        days.Refresh(data.record.days);
        returns.Refresh(data);
        winSizes.Refresh(data);
        bonuses.Refresh(data);
    }
}
