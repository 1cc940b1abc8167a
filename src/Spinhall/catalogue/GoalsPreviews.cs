using Spinhall.Goals;
using Spinhall.Machines;

namespace Spinhall.Catalogue;

/// <summary>The player's goals as they look part-way through a day: made-up missions handed to the panel alone, never saved or paid.</summary>
static class GoalsPreviews
{
    public static void Missions(MachineScene scene)
    {
        var machines = GameScenes.hallMachines;
        var missions = PlayerGoals.Draw(MissionTable.standard, machines, new DateTime(2026, 3, 1, 18, 0, 0, DateTimeKind.Local), 4);
        // The first done and waiting, the second under way, the last done and paid.
        missions[0].progress = missions[0].target;
        missions[0].done = true;
        missions[0].reward = 80f;
        missions[1].progress = Math.Floor(missions[1].target * 0.6);
        missions[2].progress = missions[2].target;
        missions[2].done = true;
        missions[2].reward = 120f;
        var views = missions.Select((m, i) => new MissionView($"4/{i}", m, ready: i == 0, m.done ? m.reward : 80f)).ToList();
        var screen = scene.missions.screen;
        screen.source = () => views;
        screen.untilNextSet = () => new TimeSpan(5, 12, 3);
        screen.Appear();
    }

    /// <summary>Some trophies at each tier, one waiting to be collected, the rest on their way.</summary>
    public static void TrophyRoom(MachineScene scene)
    {
        var earnedOn = new DateTime(2026, 3, 4, 20, 0, 0, DateTimeKind.Local);
        var views = TrophyTable.standard.trophies.Select((t, i) =>
        {
            var tiers = i % 4;
            var best = tiers == 0 ? t.tiers[0] * 0.4 : tiers >= TrophyTable.Tiers ? t.tiers[^1] : (t.tiers[tiers - 1] + t.tiers[tiers]) / 2;
            var earned = Enumerable.Range(0, Math.Min(tiers, TrophyTable.Tiers)).Select(n => earnedOn.AddDays(n * 3)).ToList();
            return new TrophyView(t, best, earned, i == 1 ? 0 : null);
        }).ToList();
        var screen = scene.trophies.screen;
        screen.source = () => views;
        screen.Appear();
    }

    /// <summary>The toast of a silver tier sliding in over play.</summary>
    public static void TrophyToast(MachineScene scene) => scene.trophies.toast.Enqueue((TrophyTable.standard.trophies[0], 1));
}
