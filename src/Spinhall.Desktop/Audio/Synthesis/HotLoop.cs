using System.Runtime.CompilerServices;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>
/// The sample loops run only during start-up, far too few times for tiered compilation to reach its
/// optimized code: loops are compiled optimized straight away, and the per-sample steps they call
/// are inlined into them, so no unoptimized code runs per sample.
/// </summary>
internal static class HotLoop
{
    public const MethodImplOptions Optimize = MethodImplOptions.AggressiveOptimization;
    public const MethodImplOptions Inline = MethodImplOptions.AggressiveInlining;
}
