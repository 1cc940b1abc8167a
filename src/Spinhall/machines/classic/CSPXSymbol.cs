
namespace Spinhall.Machines.Classic;

/// <summary>The classic machines' symbol; it plays like every symbol.</summary>
public class CSPXSymbol : PXLFSymbol;
