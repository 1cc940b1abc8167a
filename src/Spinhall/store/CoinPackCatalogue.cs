using System.Text.Json;
using System.Text.Json.Serialization;
using Spinhall.State;

namespace Spinhall.Store;

/// <summary>One tile of the store: the product it sells and the picture it shows.</summary>
public sealed class CoinPack
{
    public required PXIAPProduct product { get; init; }
    public required string picture { get; init; }
}

/// <summary>
/// The coin packs on sale, read once from data/store/coin_packs.json: the store's manager registers their
/// products and the store's tiles show them, so one file decides what is sold for how many coins.
/// </summary>
public sealed class CoinPackCatalogue
{
    /// <summary>The store's board holds two rows of three tiles.</summary>
    public const int MaxPacks = 6;

    public required CoinPack[] packs { get; init; }
    /// <summary>The product id of the pack marked as the best value.</summary>
    public required string bestValue { get; init; }

    public IEnumerable<PXIAPProduct> products => packs.Select(p => p.product);

    /// <summary>The game's catalogue; tests stand a damaged file in its place.</summary>
    internal static AuthoredFile<CoinPackCatalogue> file = new(PathOf, Load, "The coin store is unavailable.");

    /// <summary>The game's catalogue, or null when its file cannot be used: the store then sells nothing and says so.</summary>
    public static CoinPackCatalogue? standard => file.contents;

    public static string PathOf => Path.Combine(AppContext.BaseDirectory, "data", "store", "coin_packs.json");

    static readonly JsonSerializerOptions JsonOptions = new(AuthoredJson.Options) { Converters = { new JsonStringEnumConverter() } };

    /// <summary>Reads and checks a catalogue; an authoring error throws, naming the file and the fault.</summary>
    public static CoinPackCatalogue Load(string path)
    {
        var catalogue = AuthoredJson.Read<CoinPackCatalogue>(path, "coin packs", JsonOptions);
        if (catalogue.packs is not { Length: > 0 }) throw new InvalidDataException($"{path}: no coin packs.");
        if (catalogue.packs.Length > MaxPacks) throw new InvalidDataException($"{path}: {catalogue.packs.Length} coin packs; the store shows at most {MaxPacks}.");
        if (Array.FindIndex(catalogue.packs, p => p?.product?.productId == null || p.picture == null) is var unnamed and >= 0)
            throw new InvalidDataException($"{path}: packs[{unnamed}] needs a product with its productId, and a picture.");
        var ids = catalogue.packs.Select(p => p.product.productId).ToArray();
        if (ids.Distinct(StringComparer.Ordinal).Count() != ids.Length) throw new InvalidDataException($"{path}: a product id is listed twice.");
        if (catalogue.packs.FirstOrDefault(p => !(p.product.coins > 0f) || !float.IsFinite(p.product.coins)) is { } empty)
            throw new InvalidDataException($"{path}: \"{empty.product.productId}\" brings no coins.");
        if (!ids.Contains(catalogue.bestValue)) throw new InvalidDataException($"{path}: the best value \"{catalogue.bestValue}\" is not a pack.");
        return catalogue;
    }
}
