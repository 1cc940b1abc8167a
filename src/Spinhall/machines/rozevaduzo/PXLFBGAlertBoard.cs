using System.Globalization;
using Spinhall.Platform;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>The reward board of a bonus win alert: the free-game multiplier, the free spins and the grown wilds, each shown when there is one.</summary>
public class PXLFBGAlertBoard : Component
{
    public GameObject? multiplierItem;
    public Label? multiplierLabel;
    public GameObject? freeSpinsItem;
    public Label? freeSpinsLabel;
    public GameObject? expandWildItem;

    int _multiplier;
    int _freeSpins;
    bool _expandWild;

    public int multiplier
    {
        get => _multiplier;
        set
        {
            _multiplier = value;
            multiplierItem?.SetActive(value > 0);
            if (multiplierLabel != null) multiplierLabel.text = "X" + value.ToString(CultureInfo.CurrentCulture);
        }
    }

    public int freeSpins
    {
        get => _freeSpins;
        set
        {
            _freeSpins = value;
            freeSpinsItem?.SetActive(value > 0);
            if (freeSpinsLabel != null) freeSpinsLabel.text = value.ToString(CultureInfo.CurrentCulture);
        }
    }

    public bool expandWild
    {
        get => _expandWild;
        set
        {
            _expandWild = value;
            expandWildItem?.SetActive(value);
        }
    }
}
