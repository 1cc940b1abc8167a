/*
 * Measures the game's save file in three pairs or steps grouped by category: settings saved and
 * loaded through a headless host, then encoding and decoding against BinaryFormatter. Setup fills
 * one PXGameSettings and derives all the other shared state from it: the encoded bytes, a mirror
 * record and that record's standard bytes. The encode benchmarks start from the record and the
 * decode benchmarks from the bytes prepared in Setup, so neither decoder depends on an encoder
 * having run before it.
 */
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.State;
using Spinhall.State.SaveFile;

namespace Spinhall.Bench;

/// <summary>
/// The save file with both gift timers running: a whole save and load through the game settings on a real
/// disk, and our encoder and decoder beside the class library's standard serializer on the same record.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveFileBench
{
    /// <summary>
    /// A constant rather than the clock, so that every run encodes the same timer values.
    /// </summary>
    static readonly DateTime Start = new(2026, 3, 4, 21, 15, 30, DateTimeKind.Local);

    HeadlessHost _host = null!;
    PXGameSettings _settings = null!;
    byte[] _ours = null!;
    /// <summary>
    /// Converted once in Setup, so copying the fields is not counted in the standard serializer's
    /// time.
    /// </summary>
    StandardGameData _standardRecord = null!;
    byte[] _standard = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The standard serializer is here only to compare against; the game never uses it.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        _host = new HeadlessHost(new SceneCatalog().Add("Start", () => new GameObject(nameof(PXGameSettings)).AddComponent<PXGameSettings>()));
        _host.LoadScene("Start");
        // Read only after LoadScene, whose scene factory is what adds the PXGameSettings
        // component.
        _settings = PXGameSettings.instance;
        (_settings.coins, _settings.level, _settings.selectedTheme) = (98765.25f, 7, "DivavUvad");
        _settings.AddTimer(new PXTimer(Start, TimeSpan.FromMinutes(30), "present"));
        _settings.AddTimer(new PXTimer(Start, 24, "wheel"));
        // Encoded after the fields and both timers are set; anything changed later would be
        // missing from the decoders' input.
        _ours = SaveFileWriter.Encode(_settings.data);
        _standardRecord = StandardGameData.From(_settings.data);
        // Runs the benchmark method once for its bytes, which needs both the switch and
        // _standardRecord to be set already.
        _standard = StandardSerialize();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark, BenchmarkCategory("Settings")]
    public void Save()
    {
        _settings.Save();
        // Flushed inside the measured method, so that work Save leaves pending counts towards its
        // time.
        _settings.Flush();
    }

    [Benchmark, BenchmarkCategory("Settings")]
    public void Load() => _settings.Load();

    /// <summary>
    /// Grouping by category gives each category its own baseline, so OurEncoder's ratio is taken
    /// against this method alone.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("Encode")]
    public byte[] StandardSerialize()
    {
        using var stream = new MemoryStream();
#pragma warning disable SYSLIB0011 // the comparison is the point
        new BinaryFormatter().Serialize(stream, _standardRecord);
#pragma warning restore SYSLIB0011
        return stream.ToArray();
    }

    [Benchmark, BenchmarkCategory("Encode")]
    public byte[] OurEncoder() => SaveFileWriter.Encode(_settings.data);

    [Benchmark(Baseline = true), BenchmarkCategory("Decode")]
    public object StandardDeserialize()
    {
        // A new stream over the same array starts at position 0, so each call decodes the whole
        // record.
        using var stream = new MemoryStream(_standard);
#pragma warning disable SYSLIB0011
        return new BinaryFormatter().Deserialize(stream);
#pragma warning restore SYSLIB0011
    }

    [Benchmark, BenchmarkCategory("Decode")]
    public PXGameData OurDecoder() => SaveFileReader.Decode(_ours);

    /// <summary>The record as a class the standard serializer can write: the game's fields, nothing else.</summary>
    [Serializable]
    public sealed class StandardGameData
    {
        public bool sound, music;
        public float highscore;
        public uint playcount;
        public bool ads;
        public float coins;
        public DateTime installDate;
        public Dictionary<string, StandardTimerData> timers = new();
        public float xp;
        public int level, installDays;
        public string selectedTheme = "";
        public int rozevaduzoBetStep, divavUvadBetStep, classicSevenBetStep;
        public float volume;

        /// <summary>
        /// Copies field by field: a field added to PXGameData must be added here too, or the two
        /// serializers no longer write the same record. The timers go into a new dictionary under
        /// their old keys.
        /// </summary>
        public static StandardGameData From(PXGameData d) => new()
        {
            sound = d.sound, music = d.music, highscore = d.highscore, playcount = d.playcount, ads = d.ads, coins = d.coins,
            installDate = d.installDate, xp = d.xp, level = d.level, installDays = d.installDays, selectedTheme = d.selectedTheme,
            rozevaduzoBetStep = d.rozevaduzoBetStep, divavUvadBetStep = d.divavUvadBetStep, classicSevenBetStep = d.classicSevenBetStep,
            volume = d.volume,
            timers = d.timers.ToDictionary(t => t.Key, t => new StandardTimerData { startDate = t.Value.startDate, time = t.Value.time, key = t.Value.key }),
        };
    }

    /// <summary>
    /// Marked in its own right, because BinaryFormatter follows the timers dictionary and throws on
    /// any type in it that is not serializable.
    /// </summary>
    [Serializable]
    public sealed class StandardTimerData
    {
        public DateTime startDate;
        public TimeSpan time;
        public string key = "";
    }
}
