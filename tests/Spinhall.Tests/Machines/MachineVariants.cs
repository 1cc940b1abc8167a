using Spinhall.Engine;
using Spinhall.Machines;

namespace Spinhall.Tests.Machines;

/// <summary>Machines changed for a test, built from a machine's own data.</summary>
static class MachineVariants
{
    /// <summary>The machine with scatters common enough that a few spins bring three of them.</summary>
    public static MachineDefinition ScatterRich(MachineDefinition m) => m with
    {
        weights = m.weights.Select(w => w.type != PXSymbolType.SymbolScatter ? w
            : new WeightDefinition { type = w.type, percent = m.weights.Sum(x => x.percent) / 4f, reels = w.reels }).ToArray(),
    };
}
