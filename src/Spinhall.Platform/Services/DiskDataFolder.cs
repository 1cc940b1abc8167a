namespace Spinhall.Platform;

/// <summary>The two steps of replacing a file, between which a device can fill up or the process can die.</summary>
public enum ReplaceStep { WriteTemporary, Rename }

/// <summary>
/// The data folder on disk. A file is replaced by writing a temporary file beside it, flushing that to the device
/// and renaming it over the old one; the rename is atomic, so a crash at any moment leaves one whole version.
/// </summary>
public sealed class DiskDataFolder : IDataFolder
{
    /// <summary>Suffix of the temporary file a replace writes; a leftover from a crash is overwritten by the next replace.</summary>
    public const string TemporarySuffix = ".tmp";

    public DiskDataFolder(string path)
    {
        this.path = Path.GetFullPath(path);
        Directory.CreateDirectory(this.path);
    }

    /// <summary>Where a desktop player's data lives: "Spinhall" in the user's local application-data folder (~/.local/share on Linux).</summary>
    public static string userFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Spinhall");

    public string path { get; }

    /// <summary>
    /// Called before each step of a replace with the step and the file's name. Tests throw from it to stand in for
    /// a full disk or a crash at that point; the game never sets it.
    /// </summary>
    public Action<ReplaceStep, string>? interruption { get; set; }

    string Full(string name) => Path.Combine(path, name);

    public bool Exists(string name) => File.Exists(Full(name));

    public byte[] ReadAll(string name, int maxLength)
    {
        using var stream = new FileStream(Full(name), FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > maxLength)
            throw new InvalidDataException($"\"{name}\" holds {stream.Length} bytes, more than the {maxLength} it may.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public void WriteAtomic(string name, ReadOnlySpan<byte> content, string? previousName = null)
    {
        var target = Full(name);
        var temporary = target + TemporarySuffix;
        interruption?.Invoke(ReplaceStep.WriteTemporary, name);
        Directory.CreateDirectory(path); // a folder removed while the game runs comes back at the next write
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            interruption?.Invoke(ReplaceStep.Rename, name);
            // Replacing links the old file under its new name before the rename, so the target is never missing.
            if (previousName != null && File.Exists(target)) File.Replace(temporary, target, Full(previousName), ignoreMetadataErrors: true);
            else File.Move(temporary, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A target that cannot be replaced (a folder of its name, a read-only disk) leaves no stray copy behind.
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // Nothing more can be done; the next write replaces it.
            }
            throw;
        }
    }

    public void Delete(string name) => File.Delete(Full(name));

    public void Move(string name, string newName) => File.Move(Full(name), Full(newName), overwrite: true);
}
