/*
 * Writes faulty catalogues to temporary JSON files and checks that `CoinPackCatalogue.Load`
 * refuses each with an `InvalidDataException` whose message holds both the path and the fault.
 * `Pack` and `Catalogue` build the JSON, `Faults` pairs each text with a fragment of the expected
 * message, and the theory runs once per pair.
 */
using Spinhall.Store;

namespace Spinhall.Tests.Store;

public class CoinPackCatalogueTests
{
    static string Pack(string id, float coins = 1000f) =>
        $$"""{ "product": { "productId": "{{id}}", "type": "Consumable", "coins": {{coins}} }, "picture": "store/pack_1" }""";

    static string Catalogue(string bestValue, params string[] packs) =>
        $$"""{ "packs": [{{string.Join(",", packs)}}], "bestValue": "{{bestValue}}" }""";

    /// <summary>
    /// Seven packs are one over the limit of six; "a" is not among p0 to p6 either, yet the message
    /// has to name the count.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { Catalogue("a"), "no coin packs" },
        { Catalogue("a", Pack("a"), Pack("a")), "listed twice" },
        { Catalogue("a", Pack("a"), Pack("b", 0f)), "\"b\" brings no coins" },
        { Catalogue("c", Pack("a"), Pack("b")), "\"c\" is not a pack" },
        { Catalogue("a", [.. Enumerable.Range(0, 7).Select(i => Pack("p" + i))]), "at most 6" },
        { """{ "packs": [ { "picture": "store/pack_1" } ], "bestValue": "a" }""", "product" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_catalogue_is_refused_naming_its_file_and_the_fault(string json, string fault)
    {
        var path = Path.Combine(Path.GetTempPath(), "coin-packs-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, json);
        try
        {
            var error = Assert.Throws<InvalidDataException>(() => CoinPackCatalogue.Load(path));
            Assert.Contains(path, error.Message);
            Assert.Contains(fault, error.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
