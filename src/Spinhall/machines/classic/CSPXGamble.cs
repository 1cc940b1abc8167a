using Spinhall.Gamble;

namespace Spinhall.Machines.Classic;

/// <summary>The classic machines' gamble overlay.</summary>
public class CSPXGamble : PXZLGamble;
