using Spinhall.Platform;

namespace Spinhall.Lobby;

/// <summary>Marks the lobby's bottom console, which holds the gifts.</summary>
public sealed class PXLobbyBottom : Component;
