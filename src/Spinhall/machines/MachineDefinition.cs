using System.Text.Json;
using System.Text.Json.Serialization;
using Spinhall.Engine;

namespace Spinhall.Machines;

/// <summary>
/// The authored math and art names of one machine, read from data/&lt;scene&gt;.json by the machine's scene and by the
/// simulator, so that one file decides what a machine pays.
/// </summary>
public sealed record MachineDefinition
{
    public const int Columns = 5;
    public const int VisibleRows = 3;

    public required string scene { get; init; }
    /// <summary>
    /// The family whose bonus rules the machine plays: "classic" for the six classic machines, "divavuvad",
    /// "rozevaduzo". The scene builders know their machine already; the simulator picks the rules by it.
    /// </summary>
    public string family { get; init; } = "";
    /// <summary>The art folder under assets/; sprite names below are relative to it.</summary>
    public required string art { get; init; }
    public required int minBet { get; init; }
    public required int maxStep { get; init; }
    public float holdDuration { get; init; } = 1.1f;
    /// <summary>Each payline as the row of each column, row 0 the lowest visible row.</summary>
    public required int[][] paylines { get; init; }
    /// <summary>Pictures of the paylines: a pattern with the line number, e.g. "line_{0:00}".</summary>
    public required string linePicture { get; init; }
    public required SymbolDefinition[] symbols { get; init; }
    public required WeightDefinition[] weights { get; init; }
    public required AnimationDefinition wildExpand { get; init; }
    public required AnimationDefinition wildExpandStay { get; init; }
    /// <summary>The machine's experience curve, tuned to its smallest bet.</summary>
    public required ExperienceDefinition experience { get; init; }
    /// <summary>The family's own bonus table (a mill's sectors, for one), in the shape its family reads with <see cref="Bonus{T}"/>.</summary>
    public JsonElement? bonus { get; init; }

    /// <summary>Pictures every machine's room shows, in its art folder, whatever its data says.</summary>
    public const string Background = "background";
    public const string FreeGameBackground = "background_free";
    public const string ReelsBack = "reels_bg";
    public const string Frame = "frame";

    /// <summary>Where the machines' data files are: beside the game's program, as the build copies them.</summary>
    public static string defaultFolder => Path.Combine(AppContext.BaseDirectory, "data");

    public static string PathOf(string scene, string? folder = null) => Path.Combine(folder ?? defaultFolder, FileNameOf(scene));

    static string FileNameOf(string scene) => scene.ToLowerInvariant() + ".json";

    /// <summary>The file as the player knows it: data/sevenslots.json, not the copy beside the program; elsewhere its full path.</summary>
    public static string NameOf(string scene, string? folder = null) => folder == null ? "data/" + FileNameOf(scene) : PathOf(scene, folder);

    /// <summary>Reads and checks a machine's data; an authoring error throws, naming the file and the fault.</summary>
    public static MachineDefinition Load(string scene, string? folder = null)
    {
        var name = NameOf(scene, folder);
        MachineDefinition? definition;
        try
        {
            definition = JsonSerializer.Deserialize<MachineDefinition>(File.ReadAllText(PathOf(scene, folder)), JsonOptions);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{name}: {e.Message}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{name} cannot be read: {e.Message}", e);
        }
        if (definition == null) throw new InvalidDataException($"{name}: empty machine data.");
        definition.Check(name);
        definition.dataName = name;
        return definition;
    }

    /// <summary>The art folder the machine's data names, or the one of its name when the data cannot be read (its scene then says why it does not open).</summary>
    public static string ArtFolderOf(string scene, string? folder = null)
    {
        try
        {
            return Load(scene, folder).art;
        }
        catch (InvalidDataException)
        {
            return scene.ToLowerInvariant();
        }
    }

    /// <summary>The data file this definition was read from, as the player knows it.</summary>
    [JsonIgnore]
    public string dataName { get; private set; } = "";

    /// <summary>Every picture the machine's room and data name, as sprite names; the room opens only when all exist.</summary>
    public IEnumerable<string> Pictures()
    {
        foreach (var fixedPicture in new[] { Background, FreeGameBackground, ReelsBack, Frame }) yield return SpriteName(fixedPicture);
        for (var i = 0; i < paylines.Length; i++)
            yield return SpriteName(string.Format(System.Globalization.CultureInfo.InvariantCulture, linePicture, i + 1));
        foreach (var s in symbols)
        {
            yield return SpriteName(s.sprite);
            if (s.animation.sprite != null) yield return SpriteName(s.animation.sprite);
        }
        foreach (var a in new[] { wildExpand, wildExpandStay })
            if (a.sprite != null) yield return SpriteName(a.sprite);
    }

    static readonly JsonSerializerOptions JsonOptions = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // Kinds, and the bonus tables' own enumerations, are written by name.
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Reads the family's bonus table; a missing or malformed one is an authoring error naming the file.</summary>
    public T Bonus<T>() where T : class
    {
        var path = dataName == "" ? NameOf(scene) : dataName;
        if (bonus is not { } table) throw new InvalidDataException($"{path}: the \"{family}\" family needs a bonus table.");
        try
        {
            return table.Deserialize<T>(JsonOptions) ?? throw new InvalidDataException($"{path}: the bonus table is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: bonus: {e.Message}", e);
        }
    }

    void Check(string path)
    {
        void Fail(string message) => throw new InvalidDataException($"{path}: {message}");
        if (string.IsNullOrWhiteSpace(family)) Fail("family must name the machine's family, such as \"classic\".");
        if (minBet < 1 || maxStep < 1) Fail("minBet and maxStep must be at least 1.");
        if (paylines.Length == 0) Fail("a machine needs paylines.");
        foreach (var rows in paylines)
            if (rows.Length != Columns || rows.Any(r => r < 0 || r >= VisibleRows))
                Fail($"payline [{string.Join(", ", rows)}] must give one visible row (0 to 2) for each of the 5 columns.");
        var kinds = new HashSet<PXSymbolType>();
        foreach (var s in symbols)
            if (s.type == PXSymbolType.SymbolNone || !kinds.Add(s.type)) Fail($"symbol {s.type} is listed twice or is not a kind.");
        foreach (var w in weights)
        {
            if (!kinds.Contains(w.type)) Fail($"weight of {w.type} has no symbol data.");
            if (w.reels.Length != Columns) Fail($"weight of {w.type} must enable or disable each of the 5 reels.");
            if (w.percent < 0 || !float.IsFinite(w.percent)) Fail($"weight of {w.type} must be a finite number of at least 0.");
        }
        for (var c = 0; c < Columns; c++)
            if (!weights.Any(w => w.reels[c] && w.percent > 0)) Fail($"reel {c} has no enabled weight.");
        if (experience is not { power: > 0f and < float.PositiveInfinity, increasePercent: >= 0f and < float.PositiveInfinity })
            Fail("experience must give the curve as { \"power\": above 0, \"increasePercent\": 0 or more }.");
    }

    public PXSymbolPercent[] CreatePercents() => weights.Select(w => new PXSymbolPercent(w.percent, w.type)).ToArray();

    public PX2DBoolArray CreateEnabled() => new(weights.Select(w => new L2D((bool[])w.reels.Clone())).ToArray());

    /// <summary>The paylines with their cells; pictures come from <paramref name="sprite"/> when given.</summary>
    public PXLine[] CreateLines(Func<string, Platform.Sprite>? sprite = null) => paylines.Select((rows, i) => new PXLine
    {
        number = i + 1,
        sprite = sprite?.Invoke(SpriteName(string.Format(System.Globalization.CultureInfo.InvariantCulture, linePicture, i + 1))),
        line = rows.Select((row, column) => new PXCell(column, row)).ToList(),
    }).ToArray();

    public string SpriteName(string relative) => art + "/" + relative;

    public SymbolDefinition Symbol(PXSymbolType type) => symbols.First(s => s.type == type);
}

public sealed class SymbolDefinition
{
    public required PXSymbolType type { get; init; }
    public required string sprite { get; init; }
    /// <summary>Pay multipliers of the line bet for 1, 2, … 5 symbols in a run.</summary>
    public float[] reward { get; init; } = [];
    /// <summary>A particle effect played when the symbol wins, by name, or none.</summary>
    public string? particle { get; init; }
    public required AnimationDefinition animation { get; init; }

    /// <summary>The pay rule the game evaluates with; the scene and the simulator both make it here.</summary>
    public PXRule CreateRule() => new() { reward = reward.ToList() };
}

public sealed class WeightDefinition
{
    public required PXSymbolType type { get; init; }
    public required float percent { get; init; }
    /// <summary>Whether the weight takes part in each reel's draw.</summary>
    public required bool[] reels { get; init; }
}

/// <summary>
/// The experience a level needs: (power × (1 + increasePercent × (level − 1)))². The first level takes power²
/// coins of bets; the reward of a late level against the bets of the level before tends to
/// 440 ÷ (power × increasePercent)².
/// </summary>
public sealed class ExperienceDefinition
{
    public required float power { get; init; }
    public required float increasePercent { get; init; }
}

/// <summary>A generated frame animation of one picture: its style ("pulse", "grow"), frame count and duration.</summary>
public sealed class AnimationDefinition
{
    public string? sprite { get; init; }
    public string style { get; init; } = "pulse";
    public int frames { get; init; } = 12;
    public float duration { get; init; } = 1.2f;
}
