namespace Spinhall.Tests.State;

/// <summary>The data folder as a kill at this moment leaves it: its files, and nothing the game does afterwards.</summary>
sealed class KilledDisk : IDisposable
{
    public string path { get; } = Directory.CreateTempSubdirectory("spinhall-killed-").FullName;

    public KilledDisk(string from)
    {
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(path, Path.GetFileName(file)));
    }

    public void Dispose() => Directory.Delete(path, recursive: true);
}
