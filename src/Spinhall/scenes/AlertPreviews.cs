using Spinhall.Machines;
using Spinhall.Machines.Classic;
using Spinhall.Platform;

namespace Spinhall.Scenes;

/// <summary>Previews of the alerts as the player meets them over a machine: a level-up alert counting its reward.</summary>
public static class AlertPreviews
{
    public const string LevelUp = "LevelUpAlert";
    const int PreviewLevel = 7;

    public static SceneCatalog AddAlertPreviews(this SceneCatalog catalog)
    {
        var row = ClassicMachines.rows[0];
        var machine = MachineDefinition.Load(row.scene);
        return catalog.AddRoom(LevelUp, () =>
        {
            var scene = MachineRoom.Build(row, machine);
            scene.gameObject.AddComponent<AppearOnStart>().show = () => scene.levelUpAlert.alert.Appear(PreviewLevel, null);
        }, "shared", machine.art);
    }

    sealed class AppearOnStart : Component
    {
        public Action show = null!;

        protected override void Start() => show();
    }
}
