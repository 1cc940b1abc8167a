using Spinhall.Gamble;
using Spinhall.Platform;
using Spinhall.Sim;

namespace Spinhall.Tests.Gamble;

/// <summary>The deal of the real card table wins as often as the exact odds of the simulator say.</summary>
public class GambleOddsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    public void Over_many_dealt_rounds_the_win_rate_agrees_with_the_exact_odds(int seed)
    {
        const int tablesAtOnce = 2500;
        const int batches = 4;
        using var desk = new GambleDesk(seed: seed);
        var gamble = desk.gamble;
        var exact = GambleOdds.Compute().win;
        int rounds = 0, wins = 0;
        var dealerRanks = new HashSet<PXRank>();

        for (var batch = 0; batch < batches; batch++)
        {
            var tables = Enumerable.Range(0, tablesAtOnce)
                .Select(_ => Component.Instantiate(gamble.content, gamble.cardParent).GetComponent<PXZLGambleContent>()!)
                .ToList();
            desk.host.Step(GambleDesk.OpenAndDealSeconds);
            for (var i = 0; i < tables.Count; i++)
            {
                var table = tables[i];
                Assert.True(table.enable);
                dealerRanks.Add(table.dealer.cardValue.rank);
                table.CardSelectedEvent.AddListener(pick => wins += pick.won ? 1 : 0);
                table.cards[1 + i % 4].OnClick();
                rounds++;
                table.Clean();
            }
            desk.host.Step(PXZLGambleContent.CleanSeconds + 0.1f);
        }

        // The dealer shows every rank from Three to Queen and never a Two, a King or an Ace.
        Assert.Equal(Enumerable.Range((int)PXRank.Three, 10).Select(r => (PXRank)r), dealerRanks.Order());
        var standardError = Math.Sqrt(exact * (1 - exact) / rounds);
        Assert.Equal(0.5, exact, 12);
        Assert.InRange((double)wins / rounds, exact - 3.5 * standardError, exact + 3.5 * standardError);
    }
}
