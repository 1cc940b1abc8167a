using Spinhall.Engine;
using Spinhall.Machines;

namespace Spinhall.Tests.Machines;

/// <summary>Machines changed for a test, built from a machine's own data.</summary>
static class MachineVariants
{
    /// <summary>The machine with scatters common enough that a few spins bring three of them.</summary>
    public static MachineDefinition ScatterRich(MachineDefinition m) => WithScatterWeight(m, m.weights.Sum(x => x.percent) / 4f);

    /// <summary>The machine with no scatter ever drawn, so that no bonus comes in a test's way.</summary>
    public static MachineDefinition ScatterFree(MachineDefinition m) => WithScatterWeight(m, 0f);

    static MachineDefinition WithScatterWeight(MachineDefinition m, float percent) => m with
    {
        weights = m.weights.Select(w => w.type != PXSymbolType.SymbolScatter ? w
            : new WeightDefinition { type = w.type, percent = percent, reels = w.reels }).ToArray(),
    };
}
