using System.Globalization;
using Spinhall.Panels;
using Spinhall.Platform;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>A free-game panel whose every win is multiplied by the multiplier it shows.</summary>
public class PXZLFreeGamePanel : PXFreeGamePanel
{
    public GameObject? multiplierItem;
    public Label? multiplierLabel;

    bool _muliplierEnable;
    int _multiplier;

    public int multiplier
    {
        get => _multiplier;
        set
        {
            _multiplier = value;
            if (multiplierLabel != null) multiplierLabel.text = "X" + value.ToString(CultureInfo.CurrentCulture);
        }
    }

    public bool muliplierEnable
    {
        get => _muliplierEnable;
        set
        {
            _muliplierEnable = value;
            multiplierItem?.SetActive(value);
        }
    }

    /// <summary>A multiplier of 1 or less leaves the win as it is.</summary>
    public override void SetWin(float value)
    {
        if (multiplier > 1) win = win + multiplier * value;
        else base.SetWin(value);
    }
}
