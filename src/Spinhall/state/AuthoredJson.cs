using System.Text.Json;

namespace Spinhall.State;

/// <summary>The game's own data files, written by hand: comments and trailing commas allowed, a fault named with its file.</summary>
public static class AuthoredJson
{
    public static readonly JsonSerializerOptions Options = new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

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
