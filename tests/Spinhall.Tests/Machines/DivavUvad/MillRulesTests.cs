using Spinhall.Machines.DivavUvad;
using static Spinhall.Machines.DivavUvad.PXLFBGRewardTypes;

namespace Spinhall.Tests.Machines.DivavUvad;

/// <summary>The rules the mill's scene and the simulator share: what scatters open and which sectors a stop wins.</summary>
public class MillRulesTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 0, 0)]
    [InlineData(3, 3, 5)]
    [InlineData(4, 4, 7)]
    [InlineData(5, 5, 10)]
    [InlineData(6, 5, 10)]
    [InlineData(15, 5, 10)]
    public void Scatters_open_a_mill_spin_each_up_to_five(int scatters, int spins, int freeSpins) =>
        Assert.Equal(new PXLFBonusGameSettings(spins, 0, freeSpins), PXLFBonusGameSettings.ForScatter(scatters));

    // A wheel of twelve where only the named sectors hold arrows; the rest pay coins.
    static PXLFBGRewardTypes[] Wheel(params int[] arrowSectors) =>
        Enumerable.Range(0, 12).Select(i => arrowSectors.Contains(i) ? MillArrow_1 : Coins_500).ToArray();

    public static TheoryData<int[], int, int, int, int[]> Stops => new()
    {
        // arrow sectors, stop, arrows shown, arrows on the mill, sectors won
        { [], 0, 1, 4, [0] },
        { [], 10, 4, 4, [10, 1, 4, 7] },            // the arrows wrap round the wheel
        { [5], 5, 1, 4, [5, 8] },                   // an arrow reward wins one more sector in the same spin
        { [5], 5, 2, 4, [5, 8, 11] },               // under an arrow other than the last, too
        { [5, 8, 11], 5, 1, 4, [5, 8, 11, 2] },     // each arrow won extends the spin again
        { [5, 8, 11, 2], 5, 1, 4, [5, 8, 11, 2] },  // but never past the mill's last arrow
        { [5], 5, 4, 4, [5, 8, 11, 2] },            // with every arrow shown an arrow reward adds no sector
        { [8], 5, 1, 4, [5] },                      // an arrow three on is only won by an arrow pointing there
        { [5], 5, 1, 1, [5] },                      // a mill of one arrow never extends
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void Each_arrow_wins_the_sector_three_on_and_arrow_rewards_extend_the_spin(int[] arrowSectors, int stop, int shown, int arrows, int[] won)
    {
        var wheel = Enumerable.Range(0, 12).ToArray();
        var types = Wheel(arrowSectors);
        var winners = new List<int>();

        MillRules.DefineWinners(wheel, i => types[i], stop, shown, arrows, winners);

        Assert.Equal(won, winners);
    }

    [Theory]
    [InlineData(0, 4, 1)]
    [InlineData(2, 4, 3)]
    [InlineData(3, 4, 4)]
    [InlineData(3, 2, 2)]
    [InlineData(-1, 4, 1)]
    public void A_mill_shows_one_arrow_more_than_the_extra_ones_up_to_all_it_has(int millArrows, int arrowCount, int shown) =>
        Assert.Equal(shown, MillRules.ShownArrows(millArrows, arrowCount));
}
