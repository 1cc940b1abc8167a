using Spinhall.Platform;

namespace Spinhall.Engine;

/// <summary>
/// The authored symbol of a machine: the data every reel reads (the weight table) and the factory that builds a
/// fresh symbol object carrying it.
/// </summary>
public sealed class SymbolTemplate(Template template, PXSymbolPercent[] percents)
{
    public Template template { get; } = template;

    /// <summary>The machine's weight table, read by every reel to build its draw.</summary>
    public PXSymbolPercent[] percents { get; } = percents;
}
