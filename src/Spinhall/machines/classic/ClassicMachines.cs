using Spinhall.Scenes;

namespace Spinhall.Machines.Classic;

/// <summary>
/// The classic machines: the same room and roles, each with its own data file and art. A new classic machine
/// is its data file, its art and one row here.
/// </summary>
public static class ClassicMachines
{
    public static readonly MachineRoles roles = MachineRoles.Standard with
    {
        bottomPanel = go => go.AddComponent<CSPXBottomPanel>(),
        gamble = go => go.AddComponent<CSPXGamble>(),
    };

    public static readonly IReadOnlyList<MachineRow> rows =
    [
        new(SceneNames.SevenSlots, "CLASSIC SEVEN", roles),
    ];
}
