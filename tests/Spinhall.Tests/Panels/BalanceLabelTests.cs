using Spinhall.Tests.Machines;

namespace Spinhall.Tests.Panels;

public class BalanceLabelTests
{
    /// <summary>Unshortened, a large balance is wider than the machine's balance box; it shrinks rather than spill.</summary>
    [Fact]
    public void A_balance_in_full_that_outgrows_its_box_is_drawn_small_enough_to_fit()
    {
        using var table = new SlotTable();
        table.coins.formatText = false;

        table.coins.bank = 12_345_678_901f;

        var label = table.balanceLabel;
        var drawnWidth = label.preferredSize.X * label.fittedFontSize / label.fontSize;
        Assert.True(label.fittedFontSize < label.fontSize);
        Assert.True(drawnWidth <= label.rectTransform.size.X + 0.01f, $"{label.text} is {drawnWidth} wide");
    }
}
