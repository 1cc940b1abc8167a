using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Spinhall.Goals;
using Spinhall.Machines;
using Spinhall.Machines.DivavUvad;
using Spinhall.Machines.Rozevaduzo;
using Spinhall.State.Options;
using Spinhall.State.Owed;
using Spinhall.Store;

namespace Spinhall.State;

/// <summary>
/// How the game's JSON files map onto its types, worked out when the game is built rather than by reflection when a
/// file is first read: a start reads a dozen of them, and reflection would make the first of those take tens of
/// milliseconds. A type missing here still reads and writes, by reflection.
/// </summary>
public static class GameJson
{
    /// <summary>For the hand-written data files (machines, bonuses, goals, the store): properties only.</summary>
    public static IJsonTypeInfoResolver authored { get; } = JsonTypeInfoResolver.Combine(AuthoredJsonTypes.Default, new DefaultJsonTypeInfoResolver());

    /// <summary>For the records the game writes beside the save, whose fields are their content.</summary>
    public static IJsonTypeInfoResolver records { get; } = JsonTypeInfoResolver.Combine(RecordJsonTypes.Default, new DefaultJsonTypeInfoResolver());
}

[JsonSerializable(typeof(MachineDefinition))]
[JsonSerializable(typeof(MillDefinition))]
[JsonSerializable(typeof(GravesDefinition))]
[JsonSerializable(typeof(CoinPackCatalogue))]
[JsonSerializable(typeof(MissionTable))]
[JsonSerializable(typeof(TrophyTable))]
[JsonSerializable(typeof(LobbyGifts))]
sealed partial class AuthoredJsonTypes : JsonSerializerContext;

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GoalsRecord))]
[JsonSerializable(typeof(OptionsRecord))]
[JsonSerializable(typeof(OwedFile.Content))]
sealed partial class RecordJsonTypes : JsonSerializerContext;
