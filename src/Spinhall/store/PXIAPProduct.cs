using Spinhall.Platform;

namespace Spinhall.Store;

/// <summary>A product of the coin store: its id in the store, how the store treats it, and the coins it brings.</summary>
public sealed class PXIAPProduct
{
    public required string productId { get; init; }
    public ProductType type { get; init; } = ProductType.Consumable;
    public required float coins { get; init; }
}
