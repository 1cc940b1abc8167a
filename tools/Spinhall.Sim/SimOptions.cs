/*
 * Holds the settings of one run and reads them from the command line. Parse starts from the
 * defaults and walks the arguments once, replacing the immutable record for each option, so a
 * repeated option keeps its last value. Bad input throws ArgumentException, which the entry point
 * prints with Usage. Whether a machine exists is checked later, by Simulator.Machines.
 */
using System.Globalization;
using System.Numerics;

namespace Spinhall.Sim;

public enum ReportFormat { Table, Md, Json }

/// <summary>The command line.</summary>
public sealed record SimOptions
{
    public const string Usage = """
        Usage: Spinhall.Sim --machine NAME|all [options]
          --machine NAME   a machine scene such as SevenSlots, or all for every machine in data/
          --spins N        paid spins to simulate (default 10000000; 0 computes the exact figures only)
          --seed N         seed of the simulation (default 1); the same seed gives the same figures
          --threads N      worker threads (default: one per core)
          --players N      new players whose bankroll is played out at the smallest bet (default 4000; 0 skips)
          --format F       table (default), md (writes docs/par-sheets/<scene>.md) or json
          --out DIR        where md writes the par sheets (default: docs/par-sheets of the repository)
        """;

    public string machine { get; init; } = "all";
    public long spins { get; init; } = 10_000_000;
    public ulong seed { get; init; } = 1;
    public int threads { get; init; } = Environment.ProcessorCount;
    public int players { get; init; } = 4000;
    /// <summary>
    /// No command-line option sets this. It bounds each player's loop in Survival.Run, which might
    /// otherwise run very long when wins keep refilling the balance.
    /// </summary>
    public int spinCap { get; init; } = 20_000;
    public ReportFormat format { get; init; } = ReportFormat.Table;
    public string? outFolder { get; init; }

    /// <summary>Reads the arguments; a bad one throws with a message for the user.</summary>
    public static SimOptions Parse(IReadOnlyList<string> args)
    {
        var options = new SimOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Advances the loop's own i, so the next pass starts after the value. The next
            // argument is taken whatever it looks like: in "--out --seed", the folder becomes
            // "--seed".
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value.");
            // The type of min picks the parser: 0UL reads a ulong, so "-1" already fails to parse,
            // while --threads 0 parses and then fails the minimum of 1.
            T Number<T>(T min) where T : INumber<T>
            {
                var text = Value();
                if (!T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < min)
                    throw new ArgumentException($"{name} takes a whole number of at least {min}, not \"{text}\".");
                return value;
            }
            options = name switch
            {
                "--machine" => options with { machine = Value() },
                "--spins" => options with { spins = Number(0L) },
                "--seed" => options with { seed = Number(0UL) },
                "--threads" => options with { threads = Number(1) },
                "--players" => options with { players = Number(0) },
                "--format" => options with { format = ParseFormat(Value()) },
                "--out" => options with { outFolder = Value() },
                _ => throw new ArgumentException($"Unknown option \"{name}\"."),
            };
        }
        return options;
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, so "7" would parse without naming a format; IsDefined
    /// rejects it.
    /// </summary>
    static ReportFormat ParseFormat(string text) =>
        Enum.TryParse<ReportFormat>(text, ignoreCase: true, out var format) && Enum.IsDefined(format)
            ? format
            : throw new ArgumentException($"--format takes table, md or json, not \"{text}\".");
}
