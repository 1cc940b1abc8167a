using Spinhall.Gamble;

namespace Spinhall.Machines.Classic;

/// <summary>Classic Seven's gamble overlay.</summary>
public sealed class CSPXGamble : PXZLGamble
{
}
