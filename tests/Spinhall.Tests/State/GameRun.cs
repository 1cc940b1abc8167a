using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.State;
using Spinhall.State.SaveFile;

namespace Spinhall.Tests.State;

/// <summary>A data folder that outlives the runs of the game that use it, as a player's disk does.</summary>
sealed class SaveFolder : IDisposable
{
    public string path { get; } = Directory.CreateTempSubdirectory("spinhall-save-").FullName;
    public string settingsFile => Path.Combine(path, PXGameSettings.FileName);
    public string badFile => Path.Combine(path, PXGameSettings.BadFileName);
    public string temporaryFile => settingsFile + DiskDataFolder.TemporarySuffix;

    public void Write(byte[] content) => File.WriteAllBytes(settingsFile, content);

    /// <summary>The record the save file holds now.</summary>
    public PXGameData Saved() => SaveFileReader.Decode(File.ReadAllBytes(settingsFile));

    public void Dispose() => Directory.Delete(path, recursive: true);
}

/// <summary>
/// One run of the game on a save folder: a headless host whose start scene holds the settings object, as the
/// game's first scene does. Writes of the save file are counted where the data folder begins each one.
/// </summary>
sealed class GameRun : IDisposable
{
    public const string StartScene = "Start";
    public static readonly DateTime InstallMoment = new(2026, 3, 1, 9, 30, 0, DateTimeKind.Local);

    public GameRun(SaveFolder folder, DateTime? start = null, SceneCatalog? catalog = null)
    {
        host = new HeadlessHost(catalog ?? Catalog(), new HeadlessOptions { dataFolder = folder.path, start = start ?? InstallMoment });
        host.dataFolder.interruption = (step, _) =>
        {
            if (step == ReplaceStep.WriteTemporary) writes++;
            fault?.Invoke(step);
        };
        host.LoadScene(StartScene);
    }

    public HeadlessHost host { get; }

    /// <summary>Save-file writes begun so far, failed ones included.</summary>
    public int writes { get; private set; }

    /// <summary>Runs at each step of a save-file write; throw from it to stand in for a full disk or a crash.</summary>
    public Action<ReplaceStep>? fault;

    public PXGameSettings settings => PXGameSettings.instance;
    public IReadOnlyList<string> log => host.log.lines;

    public DateTime now
    {
        get => host.clock.now;
        set => host.clock.now = value;
    }

    public static SceneCatalog Catalog() =>
        new SceneCatalog().Add(StartScene, () => new GameObject(nameof(PXGameSettings)).AddComponent<PXGameSettings>());

    public void Dispose() => host.Dispose();
}
