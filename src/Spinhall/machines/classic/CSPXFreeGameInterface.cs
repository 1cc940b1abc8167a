using Spinhall.Panels;

namespace Spinhall.Machines.Classic;

/// <summary>The classic machines' background, which takes its free-game picture while free games run.</summary>
public class CSPXFreeGameInterface : FreeGameLook;
