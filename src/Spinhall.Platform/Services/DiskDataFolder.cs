namespace Spinhall.Platform;

/// <summary>The data folder on disk.</summary>
public class DiskDataFolder : IDataFolder
{
    public DiskDataFolder(string path)
    {
        this.path = path;
        Directory.CreateDirectory(path);
    }

    public string path { get; }

    string Full(string name) => Path.Combine(path, name);

    public bool Exists(string name) => File.Exists(Full(name));

    public byte[] ReadAll(string name) => File.ReadAllBytes(Full(name));

    public virtual void WriteAtomic(string name, ReadOnlySpan<byte> content)
    {
        var target = Full(name);
        var temp = target + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, target, overwrite: true);
    }

    public void Delete(string name) => File.Delete(Full(name));

    public void Move(string name, string newName) => File.Move(Full(name), Full(newName), overwrite: true);
}
