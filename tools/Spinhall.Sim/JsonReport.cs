/*
 * Turns machine reports into one indented JSON array: `Write` maps each report through `Shape` to
 * an anonymous object, whose member names become the property names. Simulation and survival
 * figures that a report lacks come out as null.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spinhall.Sim;

/// <summary>The figures as JSON, for tools that track a machine's math over time.</summary>
public static class JsonReport
{
    /// <summary>
    /// Named literals let an infinite or NaN figure be written as a string, where the serializer
    /// would otherwise throw.
    /// </summary>
    static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// `Shape` is typed as `object`, so the serializer goes by the runtime type and writes just the
    /// members picked there.
    /// </summary>
    public static string Write(IReadOnlyList<MachineReport> reports) => JsonSerializer.Serialize(reports.Select(Shape), Options);

    // The players' spin counts are summed up rather than listed.
    static object Shape(MachineReport r) => new
    {
        r.scene,
        r.minBet,
        r.maxStep,
        r.lines,
        r.bonus,
        r.exact,
        r.simulated,
        deviations = r.simulated == null ? null : r.exact.steps.Select((_, i) => r.Deviation(i)).ToArray(),
        survival = r.survival == null ? null : new
        {
            r.survival.startCoins,
            r.survival.bet,
            r.survival.players,
            r.survival.cap,
            r.survival.certain,
            r.survival.fewest,
            r.survival.median,
            lowerQuartile = r.survival.Quantile(0.25),
            upperQuartile = r.survival.Quantile(0.75),
            chanceToPlayTargetSpins = r.survival.ChanceToPlay(SurvivalFigures.TargetSpins),
        },
        r.gamble,
        r.levels,
    };
}
