namespace Spinhall.Machines.DivavUvad;

/// <summary>
/// Which sectors a mill spin wins. The wheel's angle is presentation: the prize follows from the stop sector and
/// the arrows alone, so the scene's mill and the simulator both decide it here.
/// </summary>
public static class MillRules
{
    /// <summary>Each arrow points at the sector this many places on from the previous arrow's.</summary>
    public const int ArrowSpacing = 3;

    /// <summary>Arrows beyond the first that a bonus can collect.</summary>
    public const int MostExtraArrows = 3;

    public static int CapExtraArrows(int millArrows) => Math.Min(MostExtraArrows, millArrows);

    /// <summary>Index of the last arrow shown for <paramref name="count"/> extra arrows on a mill of <paramref name="arrowCount"/>.</summary>
    public static int LastActiveArrow(int count, int arrowCount) => Math.Min(count, arrowCount - 1);

    /// <summary>Arrows shown while a bonus holds <paramref name="millArrows"/> extra arrows.</summary>
    public static int ShownArrows(int millArrows, int arrowCount) => LastActiveArrow(Math.Max(millArrows, 0), arrowCount) + 1;

    /// <summary>
    /// Fills <paramref name="winners"/> with the sectors won when the wheel stops on <paramref name="stopIdx"/> with
    /// <paramref name="shownArrows"/> arrows: each arrow wins the sector three on from the previous one, and each arrow
    /// reward won extends the same spin by one more sector while the mill has arrows left.
    /// </summary>
    public static void DefineWinners<TSector>(IReadOnlyList<TSector> sectors, Func<TSector, PXLFBGRewardTypes> typeOf,
        int stopIdx, int shownArrows, int arrowCount, List<TSector> winners)
    {
        winners.Clear();
        var n = shownArrows;
        for (var i = 0; i < n; i++)
        {
            var sector = sectors[(stopIdx + ArrowSpacing * i) % sectors.Count];
            winners.Add(sector);
            if (typeOf(sector) == PXLFBGRewardTypes.MillArrow_1 && n < arrowCount) n++;
        }
    }
}
