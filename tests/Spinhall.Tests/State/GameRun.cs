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

    /// <summary>The run playing on the folder, if one is.</summary>
    public GameRun? run { get; set; }

    /// <summary>The record the save file holds once what the run playing on it has changed is written.</summary>
    public PXGameData Saved()
    {
        run?.Flush();
        return SaveFileReader.Decode(File.ReadAllBytes(settingsFile));
    }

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
        host.dataFolder.interruption = (step, name) =>
        {
            if (step == ReplaceStep.WriteTemporary && name == PXGameSettings.FileName) _writes++;
            fault?.Invoke(step);
        };
        host.LoadScene(StartScene);
        _folder = folder;
        folder.run = this;
    }

    readonly SaveFolder _folder;
    int _writes;

    public HeadlessHost host { get; }

    /// <summary>Writes what the run changed so far, as the end of a frame does.</summary>
    public void Flush()
    {
        host.engine.MakeCurrent();
        settings.Flush();
    }

    /// <summary>Save-file writes begun so far, failed ones included, once what the run changed is written.</summary>
    public int writes
    {
        get
        {
            Flush();
            return _writes;
        }
    }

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

    public void Dispose()
    {
        if (_folder.run == this) _folder.run = null;
        host.Dispose();
    }
}
