namespace Spinhall.Platform;

/// <summary>The application's persistent data folder.</summary>
public interface IDataFolder
{
    string path { get; }
    bool Exists(string name);

    /// <summary>
    /// Reads a whole file. Throws <see cref="InvalidDataException"/> when it is longer than
    /// <paramref name="maxLength"/> bytes, so that a damaged or foreign file cannot claim unbounded memory.
    /// </summary>
    byte[] ReadAll(string name, int maxLength);

    /// <summary>
    /// Replaces the named file so that a crash leaves either the old or the new content, never a mix. With
    /// <paramref name="previousName"/>, the content replaced is kept under that name, as the last good copy.
    /// </summary>
    void WriteAtomic(string name, ReadOnlySpan<byte> content, string? previousName = null);
    void Delete(string name);

    /// <summary>Moves a file aside under another name, replacing an older one of that name.</summary>
    void Move(string name, string newName);
}
