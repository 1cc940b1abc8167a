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
}
