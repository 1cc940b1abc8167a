/*
 * Checks that bonus rules are chosen by a machine's family and not by its scene name. Both tests
 * take the SevenSlots definition, change its scene and family, and hand it to the catalog.
 */
using Spinhall.Machines;
using Spinhall.Machines.Odds;

namespace Spinhall.Tests.Sim;

/// <summary>The simulator plays the bonus of a machine's family, whatever the machine's scene is called.</summary>
public class BonusRulesCatalogTests
{
    /// <summary>
    /// The with expression makes a changed copy, so the loaded definition keeps its own names.
    /// </summary>
    static MachineDefinition Named(string scene, string family)
    {
        var m = MachineDefinition.Load("SevenSlots");
        return m with { scene = scene, family = family };
    }

    [Fact]
    public void A_classic_machine_of_any_name_plays_the_classic_award() =>
        Assert.IsType<ClassicBonusRules>(BonusRulesCatalog.For(Named("SembilanSlots", "classic")));

    [Fact]
    public void A_family_without_rules_is_refused_with_its_name()
    {
        var e = Assert.Throws<NotSupportedException>(() => BonusRulesCatalog.For(Named("SevenSlots", "mill")));

        Assert.Contains("\"mill\"", e.Message);
    }
}
