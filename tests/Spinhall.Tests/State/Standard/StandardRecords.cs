using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

// The classes the class library's standard serializer sees: the same names and fields as the game's, in a
// namespace and library of their own, so that neither direction can lean on the game's type names.
namespace Spinhall.Tests.State.Standard;

[Serializable]
public sealed class PXGameData
{
    public bool sound;
    public bool music;
    public float highscore;
    public uint playcount;
    public bool ads;
    public float coins;
    public DateTime installDate;
    public Dictionary<string, PXTimerData> timers = new();
    public float xp;
    public int level;
    public int installDays;
    public string selectedTheme = "";
    public int rozevaduzoBetStep;
    public int divavUvadBetStep;
    public int classicSevenBetStep;
    public float volume;

    /// <summary>The same record as the game's, field by field.</summary>
    public static PXGameData From(Spinhall.State.PXGameData game)
    {
        var record = new PXGameData
        {
            sound = game.sound,
            music = game.music,
            highscore = game.highscore,
            playcount = game.playcount,
            ads = game.ads,
            coins = game.coins,
            installDate = game.installDate,
            xp = game.xp,
            level = game.level,
            installDays = game.installDays,
            selectedTheme = game.selectedTheme,
            rozevaduzoBetStep = game.rozevaduzoBetStep,
            divavUvadBetStep = game.divavUvadBetStep,
            classicSevenBetStep = game.classicSevenBetStep,
            volume = game.volume,
        };
        foreach (var (key, timer) in game.timers)
            record.timers.Add(key, new PXTimerData { startDate = timer.startDate, time = timer.time, key = timer.key });
        return record;
    }
}

[Serializable]
public sealed class PXTimerData
{
    public DateTime startDate;
    public TimeSpan time;
    public string key = "";
}

/// <summary>The class library's standard MS-NRBF serializer, reading the game's classes as the ones above.</summary>
public static class StandardSerializer
{
    public static byte[] Serialize(object graph)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, graph);
        return stream.ToArray();
    }

    public static T Deserialize<T>(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return (T)new BinaryFormatter { Binder = new GameTypesBinder() }.Deserialize(stream);
    }

    /// <summary>
    /// Binds as strictly as the format is read: the game's classes by their exact class names, whatever library the
    /// file names, the collections built on them by their standard generic names, the class library's own types as
    /// usual, and nothing else.
    /// </summary>
    sealed class GameTypesBinder : SerializationBinder
    {
        const string Dictionary = "System.Collections.Generic.Dictionary`2[[System.String";
        const string Pair = "System.Collections.Generic.KeyValuePair`2[[System.String";

        public override Type? BindToType(string assemblyName, string typeName) =>
            typeName switch
            {
                "PXGameData" => typeof(PXGameData),
                "PXTimerData" => typeof(PXTimerData),
                _ when typeName.StartsWith(Dictionary, StringComparison.Ordinal) => typeof(Dictionary<string, PXTimerData>),
                _ when typeName.StartsWith(Pair, StringComparison.Ordinal) && typeName.EndsWith("[]", StringComparison.Ordinal) => typeof(KeyValuePair<string, PXTimerData>[]),
                _ when typeName.StartsWith(Pair, StringComparison.Ordinal) => typeof(KeyValuePair<string, PXTimerData>),
                _ when typeName.StartsWith("System.", StringComparison.Ordinal) => null,
                _ => throw new SerializationException($"The file names the class \"{typeName}\", which the format does not have."),
            };
    }
}
