using Spinhall.Engine;

namespace Spinhall.Machines;

/// <summary>The themed machines' symbol; it plays like every symbol.</summary>
public class PXLFSymbol : PXSymbol
{
}
