using System.Text.Json;
using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>The game's own data files, written by hand: comments and trailing commas allowed, a fault named with its file.</summary>
public static class AuthoredJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, TypeInfoResolver = GameJson.authored,
    };

    /// <summary>The file read as <typeparamref name="T"/>; a file that is not one throws, naming it and <paramref name="what"/> it should hold.</summary>
    public static T Read<T>(string path, string what, JsonSerializerOptions? options = null) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), options ?? Options) ?? throw new InvalidDataException($"{path}: no {what}.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }
}

/// <summary>
/// A data file the run reads once, at the first need: what it holds, or nothing when it is missing or damaged. A
/// damaged file never stops the game: the log names the file and the fault once, and the part that needs the file
/// shows itself unavailable.
/// </summary>
public sealed class AuthoredFile<T>(string path, Func<string, T> load, string unavailable) where T : class
{
    readonly Lazy<T?> _contents = new(() => Read(path, load, unavailable));

    /// <summary>What the file holds, or null when it could not be used.</summary>
    public T? contents => _contents.Value;

    static T? Read(string path, Func<string, T> load, string unavailable)
    {
        try
        {
            return load(path);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Services.log.Write(e is InvalidDataException ? $"{e.Message} {unavailable}" : $"{path}: {e.Message} {unavailable}");
            return null;
        }
    }
}
