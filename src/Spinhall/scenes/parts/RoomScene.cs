using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.Store;

namespace Spinhall.Scenes.Parts;

/// <summary>What the parts record on the root of every room with a top bar holds: its layers, its top bar and its shell.</summary>
public abstract class RoomScene : Component
{
    public RoomLayers layers = null!;
    public TopBar topBar = null!;
    public RoomShell shell = null!;

    public StoreOverlay store => shell.store;
    public SettingsMenu settings => shell.settings;
    public PlayOptionsControls playOptions => shell.playOptions;
    public SpinHistoryScreen history => shell.history;
    public RealityCheck realityCheck => shell.realityCheck;
    public MissionsPanel missions => shell.missions;
    public TrophyRoom trophies => shell.trophies;
}
