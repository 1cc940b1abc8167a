/*
 * Loads machine definitions from the data folder and gathers each machine's figures into one
 * report. Machines resolves the name given by the user, and Analyze then runs the exact
 * calculation and the optional simulations on shared MachineRules.
 */
using System.Diagnostics;
using Spinhall.Machines.Odds;
using Spinhall.Machines;

namespace Spinhall.Sim;

/// <summary>Finds the machines and works out their figures.</summary>
public static class Simulator
{
    /// <summary>Every machine in the data folder beside the binaries, by scene name.</summary>
    public static IReadOnlyList<MachineDefinition> AllMachines()
    {
        // Only the folder part is used, so no machine called "any" has to exist.
        var folder = Path.GetDirectoryName(MachineDefinition.PathOf("any"))!;
        // Ordinal order keeps the reports in the same sequence whatever order the file system
        // lists.
        return Directory.EnumerateFiles(folder, "*.json")
            .Order(StringComparer.Ordinal)
            .Select(file => MachineDefinition.Load(Path.GetFileNameWithoutExtension(file)))
            .ToList();
    }

    public static IReadOnlyList<MachineDefinition> Machines(string name)
    {
        if (name.Equals("all", StringComparison.OrdinalIgnoreCase)) return AllMachines();
        if (File.Exists(MachineDefinition.PathOf(name))) return [MachineDefinition.Load(name)];
        // Loads every definition just to list the valid names in the message.
        var known = string.Join(", ", AllMachines().Select(m => m.scene));
        throw new ArgumentException($"No machine \"{name}\" in the data; the machines are {known}.");
    }

    public static MachineReport Analyze(MachineDefinition definition, SimOptions options)
    {
        var machine = new MachineRules(definition);
        var clock = Stopwatch.StartNew();
        var exact = ExactCalculator.Compute(machine);
        var exactSeconds = clock.Elapsed.TotalSeconds;
        // Zero spins or players leave null, which makes the reports drop those sections.
        var simulated = options.spins > 0 ? MonteCarlo.Run(machine, options.spins, options.seed, options.threads) : null;
        var survival = options.players > 0 ? Survival.Run(machine, options.players, options.spinCap, options.seed, options.threads) : null;
        return new MachineReport(definition.scene, definition.minBet, definition.maxStep, machine.lines.Length,
            machine.bonus.summary, exact, exactSeconds, simulated, survival,
            BonusRulesCatalog.OffersGamble(definition) ? GambleOdds.Compute() : null, LevelFigures.Compute(definition));
    }
}
