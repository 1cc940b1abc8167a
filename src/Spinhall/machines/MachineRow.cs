using Spinhall.Platform;
using Spinhall.State.Loading;

namespace Spinhall.Machines;

/// <summary>
/// One machine of the hall: the scene it is loaded by (also the name of its data file), the title its lobby tile,
/// loading screen and top bar show, the roles of its family, and the loader of its loading screen.
/// </summary>
public sealed record MachineRow(string scene, string title, MachineRoles roles, Func<GameObject, PXLFLoading> loader);
