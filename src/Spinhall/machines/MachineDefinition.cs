using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Spinhall.Engine;
using Spinhall.Platform;

namespace Spinhall.Machines;

/// <summary>
/// The authored math and art names of one machine, read from data/&lt;scene&gt;.json by the machine's scene and by the
/// simulator, so that one file decides what a machine pays.
/// </summary>
public sealed record MachineDefinition
{
    public const int Columns = 5;
    public const int VisibleRows = 3;

    // Reference fields are checked on load rather than marked required, so that a field left out and a null
    // are refused alike, by name.
    public string scene { get; init; } = null!;
    /// <summary>
    /// The family whose bonus rules the machine plays: "classic" for the six classic machines, "divavuvad",
    /// "rozevaduzo". The scene builders know their machine already; the simulator picks the rules by it.
    /// </summary>
    public string family { get; init; } = "";
    /// <summary>The art folder under assets/; sprite names below are relative to it.</summary>
    public string art { get; init; } = null!;
    public required int minBet { get; init; }
    public required int maxStep { get; init; }
    public float holdDuration { get; init; } = 1.1f;
    /// <summary>Each payline as the row of each column, row 0 the lowest visible row.</summary>
    public int[][] paylines { get; init; } = null!;
    /// <summary>Pictures of the paylines: a pattern with the line number, e.g. "line_{0:00}".</summary>
    public string linePicture { get; init; } = null!;
    public SymbolDefinition[] symbols { get; init; } = null!;
    public WeightDefinition[] weights { get; init; } = null!;
    public AnimationDefinition wildExpand { get; init; } = null!;
    public AnimationDefinition wildExpandStay { get; init; } = null!;
    /// <summary>The machine's experience curve, tuned to its smallest bet.</summary>
    public ExperienceDefinition experience { get; init; } = null!;
    /// <summary>The family's own bonus table (a mill's sectors, for one), in the shape its family reads with <see cref="Bonus{T}"/>.</summary>
    public JsonElement? bonus { get; init; }

    /// <summary>The most paylines a machine may have, each with its own picture.</summary>
    public const int MostPaylines = 50;
    public const int MostBet = 100_000;
    public const int MostSteps = 100;
    /// <summary>
    /// The most one spin may pay at the largest bet, every payline winning the top pay: well inside the
    /// 16,777,216 up to which the coin amounts (floats) still count whole coins, multipliers included.
    /// </summary>
    public const float MostSpinWin = 10_000_000f;
    /// <summary>A symbol weight's ceiling, so that a reel's weights always add up to a finite number.</summary>
    public const float MostWeight = 1_000_000f;
    /// <summary>How long a press may have to be held, in seconds.</summary>
    public const float MostHold = 10f;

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

    /// <summary>What each file held when it was last checked, and what the check found: the machine, or its fault.</summary>
    static readonly ConcurrentDictionary<string, (byte[] bytes, MachineDefinition? machine, InvalidDataException? fault)> Checked = new();

    /// <summary>
    /// Reads and checks a machine's data. Whatever is wrong with the file, the one exception is an
    /// <see cref="InvalidDataException"/> naming the file and the field at fault. The file is read every time, so
    /// that an edit shows at once; only when it holds what it held at the last check is that check's answer given
    /// again (the lobby asks it of every machine each time it opens). The machine is not to be changed by its users.
    /// </summary>
    public static MachineDefinition Load(string scene, string? folder = null)
    {
        var name = NameOf(scene, folder);
        var path = PathOf(scene, folder);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{name} cannot be read: {e.Message}", e);
        }
        if (!Checked.TryGetValue(path, out var known) || !known.bytes.AsSpan().SequenceEqual(bytes))
        {
            try
            {
                known = (bytes, Parse(name, bytes), null);
            }
            catch (InvalidDataException e)
            {
                known = (bytes, null, e);
            }
            Checked[path] = known;
        }
        return known.machine ?? throw new InvalidDataException(known.fault!.Message, known.fault.InnerException);
    }

    static MachineDefinition Parse(string name, byte[] bytes)
    {
        MachineDefinition? definition;
        try
        {
            // As the file is read as text: its byte order mark decides the encoding.
            using var text = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            definition = JsonSerializer.Deserialize<MachineDefinition>(text.ReadToEnd(), JsonOptions);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(Unreadable(name, e), e);
        }
        if (definition == null) throw new InvalidDataException($"{name}: the file holds no machine data.");
        definition.Check(new DataCheck(name));
        definition.dataName = name;
        return definition;
    }

    /// <summary>A value the reader could not take, by its field ("symbols[2].reward[4]") and line.</summary>
    static string Unreadable(string name, JsonException e, string? within = null)
    {
        var field = e.Path is { Length: > 2 } path && path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : null;
        if (within != null) field = field == null ? within : within + "." + field;
        if (field == null) return $"{name}: {e.Message}";
        var line = within == null && e.LineNumber is { } n ? $" (line {n + 1})" : "";
        return $"{name}: {field} cannot be read as the value it needs{line}";
    }

    /// <summary>
    /// The art folder the machine's data names, or the one of its name when the data cannot be read (its scene then
    /// says why it does not open). Only that field is read, not the whole machine: every start asks it of every
    /// machine, before any of them is checked.
    /// </summary>
    public static string ArtFolderOf(string scene, string? folder = null)
    {
        try
        {
            var reader = new Utf8JsonReader(File.ReadAllBytes(PathOf(scene, folder)),
                new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (reader.Read() && reader.TokenType == JsonTokenType.StartObject)
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var isArt = reader.ValueTextEquals("art"u8);
                    reader.Read();
                    if (isArt && reader.TokenType == JsonTokenType.String && reader.GetString() is { } art && !string.IsNullOrWhiteSpace(art)) return art;
                    reader.Skip();
                }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // The scene's own check names the fault.
        }
        return scene.ToLowerInvariant();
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
        TypeInfoResolver = State.GameJson.authored,
    };

    /// <summary>Reads the family's bonus table; a missing or malformed one is an authoring error naming the file and field.</summary>
    public T Bonus<T>() where T : class
    {
        var path = dataName == "" ? NameOf(scene) : dataName;
        if (bonus is not { } table) throw new InvalidDataException($"{path}: bonus is missing; the \"{family}\" family needs its table.");
        try
        {
            return table.Deserialize<T>(JsonOptions) ?? throw new InvalidDataException($"{path}: bonus is missing.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(Unreadable(path, e, "bonus"), e);
        }
    }

    void Check(DataCheck data)
    {
        data.Text(scene, "scene");
        if (string.IsNullOrWhiteSpace(family)) data.Fail("family", "must name the machine's family, such as \"classic\"");
        data.Text(art, "art");
        var lines = data.List(paylines, "paylines", 1, MostPaylines);
        for (var i = 0; i < lines.Length; i++)
        {
            var rows = data.Length(lines[i], $"paylines[{i}]", Columns, Columns);
            for (var c = 0; c < Columns; c++) data.Whole(rows[c], $"paylines[{i}][{c}]", 0, VisibleRows - 1);
        }
        // Below one coin per payline the smallest bet would pay nothing.
        data.Whole(minBet, "minBet", lines.Length, MostBet);
        data.Whole(maxStep, "maxStep", 1, MostSteps);
        data.Number(holdDuration, "holdDuration", 0f, MostHold);
        CheckLinePicture(data);
        CheckSymbols(data, PXFindMatchManager.LineBet(minBet * maxStep, lines.Length) * lines.Length);
        CheckWeights(data);
        data.Present(wildExpand, "wildExpand").Check(data, "wildExpand");
        data.Present(wildExpandStay, "wildExpandStay").Check(data, "wildExpandStay");
        var curve = data.Present(experience, "experience");
        data.Number(curve.power, "experience.power", float.Epsilon, ExperienceDefinition.MostPower);
        data.Number(curve.increasePercent, "experience.increasePercent", 0f, ExperienceDefinition.MostIncrease);
    }

    void CheckLinePicture(DataCheck data)
    {
        data.Text(linePicture, "linePicture");
        try
        {
            _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, linePicture, 1);
        }
        catch (FormatException)
        {
            data.Fail("linePicture", "must be a picture name with the line number as {0}, such as \"line_{0:00}\"");
        }
    }

    /// <summary>Every symbol once, the wild and the scatter among them; pays that one spin at the largest bet can pay out.</summary>
    void CheckSymbols(DataCheck data, float largestBetOnAllLines)
    {
        var list = data.List(symbols, "symbols", 2, Enum.GetValues<PXSymbolType>().Length - 1);
        var mostPay = MostSpinWin / largestBetOnAllLines;
        var kinds = new HashSet<PXSymbolType>();
        for (var i = 0; i < list.Length; i++)
        {
            var symbol = list[i];
            var field = $"symbols[{i}]";
            data.Kind(symbol.type, field + ".type");
            if (symbol.type == PXSymbolType.SymbolNone || !kinds.Add(symbol.type)) data.Fail(field + ".type", $"{symbol.type} is listed twice or is not a symbol");
            data.Text(symbol.sprite, field + ".sprite");
            var pays = data.Present(symbol.reward, field + ".reward");
            // A pay for each length of run from one to all the reels, or none for a symbol that pays by its rules.
            if (pays.Length != 0 && pays.Length != Columns) data.Fail(field + ".reward", $"must list {Columns} pays, one per run length, or none, not {pays.Length}");
            for (var k = 0; k < pays.Length; k++) data.Number(pays[k], $"{field}.reward[{k}]", 0f, mostPay);
            if (symbol.particle != null) data.Text(symbol.particle, field + ".particle");
            data.Present(symbol.animation, field + ".animation").Check(data, field + ".animation");
        }
        foreach (var needed in new[] { PXSymbolType.SymbolWild, PXSymbolType.SymbolScatter })
            if (!kinds.Contains(needed)) data.Fail("symbols", $"must include the {needed}");
    }

    void CheckWeights(DataCheck data)
    {
        var list = data.List(weights, "weights", 1, 1000);
        var kinds = symbols.Select(s => s.type).ToHashSet();
        for (var i = 0; i < list.Length; i++)
        {
            var weight = list[i];
            var field = $"weights[{i}]";
            if (!kinds.Contains(weight.type)) data.Fail(field + ".type", $"{weight.type} has no symbol data");
            data.Number(weight.percent, field + ".percent", 0f, MostWeight);
            data.Length(weight.reels, field + ".reels", Columns, Columns);
        }
        for (var c = 0; c < Columns; c++)
            if (!list.Any(w => w.reels[c] && w.percent > 0)) data.Fail("weights", $"enable no symbol with a weight above 0 on reel {c}");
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
    public string sprite { get; init; } = null!;
    /// <summary>Pay multipliers of the line bet for 1, 2, … 5 symbols in a run.</summary>
    public float[] reward { get; init; } = [];
    /// <summary>A particle effect played when the symbol wins, by name, or none.</summary>
    public string? particle { get; init; }
    public AnimationDefinition animation { get; init; } = null!;

    /// <summary>The pay rule the game evaluates with; the scene and the simulator both make it here.</summary>
    public PXRule CreateRule() => new() { reward = reward.ToList() };
}

public sealed class WeightDefinition
{
    public required PXSymbolType type { get; init; }
    public required float percent { get; init; }
    /// <summary>Whether the weight takes part in each reel's draw.</summary>
    public bool[] reels { get; init; } = null!;
}

/// <summary>
/// The experience a level needs: (power × (1 + increasePercent × (level − 1)))². The first level takes power²
/// coins of bets; the reward of a late level against the bets of the level before tends to
/// 440 ÷ (power × increasePercent)².
/// </summary>
public sealed class ExperienceDefinition
{
    /// <summary>Bounds that keep the experience a level needs a finite number at any level a player reaches.</summary>
    public const float MostPower = 10_000f;
    public const float MostIncrease = 100f;

    public required float power { get; init; }
    public required float increasePercent { get; init; }
}

/// <summary>A generated frame animation of one picture: its style ("pulse", "grow"), frame count and duration.</summary>
public sealed class AnimationDefinition
{
    public const int MostFrames = 120;
    public const float MostDuration = 60f;

    public string? sprite { get; init; }
    public string style { get; init; } = SpriteFrame.Pulse;
    public int frames { get; init; } = 12;
    public float duration { get; init; } = 1.2f;

    public void Check(DataCheck data, string field)
    {
        if (sprite != null) data.Text(sprite, field + ".sprite");
        if (!SpriteFrame.styles.Contains(data.Present(style, field + ".style")))
            data.Fail(field + ".style", $"must be one of {string.Join(", ", SpriteFrame.styles)}, not \"{style}\"");
        data.Whole(frames, field + ".frames", 1, MostFrames);
        data.Number(duration, field + ".duration", 0f, MostDuration);
    }
}
