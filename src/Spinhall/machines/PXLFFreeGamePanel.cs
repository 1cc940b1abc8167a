using System.Globalization;
using Spinhall.Platform;

namespace Spinhall.Machines;

/// <summary>The multiplied free-game panel with the bet the free spins are played at.</summary>
public class PXLFFreeGamePanel : PXZLFreeGamePanel
{
    public Label? totalBetLabel;

    int _totalBet;

    public int totalBet
    {
        get => _totalBet;
        set
        {
            if (value == _totalBet) return;
            _totalBet = value;
            if (totalBetLabel != null) totalBetLabel.text = value.ToString(CultureInfo.CurrentCulture);
        }
    }
}
