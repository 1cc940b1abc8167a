namespace Spinhall.Machines;

/// <summary>
/// One machine of the lobby: the scene it is loaded by (also the name of its data file), the name its top bar
/// shows, and the roles of its family.
/// </summary>
public sealed record MachineRow(string scene, string title, MachineRoles roles);
