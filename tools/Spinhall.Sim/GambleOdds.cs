namespace Spinhall.Sim;

/// <summary>The odds of one gamble round against a dealer's card of one rank: a tie loses like a lower card.</summary>
public sealed record GambleRow(string dealer, double win, double tie, double lower);

/// <summary>The gamble's odds per round and the return of a staked coin.</summary>
public sealed record GambleFigures(IReadOnlyList<GambleRow> byDealerCard, double win, double tie, double lower)
{
    /// <summary>Coins back per coin staked on one round: a win doubles the stake, a tie or a lower card loses it.</summary>
    public double returnPerStake => 2 * win;

    /// <summary>Coins back per coin staked when the player means to collect after <paramref name="rounds"/> won rounds.</summary>
    public double ReturnAfter(int rounds) => Math.Pow(returnPerStake, rounds);
}

/// <summary>
/// The deal: the dealer's card has a uniform suit and a uniform rank from Three up to Queen and stays in the deck;
/// the four face-down cards are distinct cards of the full 52-card deck, so the one the player turns is a uniform
/// card of the deck. A strictly higher rank wins; suits never count.
/// </summary>
public static class GambleOdds
{
    // Ranks by strength, Two lowest and Ace highest, as the cards rank them.
    static readonly string[] Ranks = ["Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine", "Ten", "Jack", "Queen", "King", "Ace"];
    const int LowestDealerRank = 1; // Three
    const int HighestDealerRank = 10; // Queen
    const int Suits = 4;

    public static GambleFigures Compute()
    {
        double deck = Ranks.Length * Suits;
        var rows = new List<GambleRow>();
        for (var dealer = LowestDealerRank; dealer <= HighestDealerRank; dealer++)
        {
            var higher = (Ranks.Length - 1 - dealer) * Suits;
            var lower = dealer * Suits;
            rows.Add(new GambleRow(Ranks[dealer], higher / deck, Suits / deck, lower / deck));
        }
        return new GambleFigures(rows, rows.Average(r => r.win), rows.Average(r => r.tie), rows.Average(r => r.lower));
    }
}
