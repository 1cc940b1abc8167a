using Spinhall.Lobby;
using Spinhall.Machines;
using Spinhall.Platform;

namespace Spinhall.Scenes;

/// <summary>Previews of the alerts over a machine, as the player meets them: a level-up alert counting its reward.</summary>
public static class AlertPreviews
{
    public const string LevelUp = "LevelUpAlert";
    const int PreviewLevel = 7;

    public static void BuildLevelUp()
    {
        var scene = new ClassicMachineScene(MachineDefinition.Load(SevenSlotsScene.Name), SevenSlotsScene.Title).Build();
        var alert = AlertOverlay.BuildLevelUp(scene.root, scene.coins);
        scene.root.AddComponent<AppearOnStart>().show = () => alert.Appear(PreviewLevel, null);
    }

    sealed class AppearOnStart : Component
    {
        public Action show = null!;

        protected override void Start() => show();
    }
}
