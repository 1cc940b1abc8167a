using System.Globalization;
using Spinhall.Panels;
using Spinhall.State.Owed;
using Spinhall.Platform;

namespace Spinhall.Machines;

/// <summary>A free-game panel whose wins are multiplied, showing its multiplier.</summary>
public class PXZLFreeGamePanel : PXFreeGamePanel
{
    /// <summary>Shown or hidden by the scene; nothing turns it on or off in play.</summary>
    public GameObject? multiplierItem;
    public Label? multiplierLabel;

    bool _muliplierEnable;
    int _multiplier;

    public bool muliplierEnable
    {
        get => _muliplierEnable;
        set
        {
            _muliplierEnable = value;
            multiplierItem?.SetActive(value);
        }
    }

    public int multiplier
    {
        get => _multiplier;
        set
        {
            _multiplier = value;
            if (multiplierLabel != null) multiplierLabel.text = "X" + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public override void Describe(OwedEntry entry, int spinsOwed)
    {
        base.Describe(entry, spinsOwed);
        entry.multiplier = multiplier;
    }

    public override void Restore(OwedEntry entry)
    {
        base.Restore(entry);
        multiplier = entry.multiplier;
    }

    /// <summary>A free spin's win counts the multiplier times over; a multiplier of 1 or less leaves it as it is.</summary>
    public override void SetWin(float value)
    {
        if (multiplier > 1) win = win + multiplier * value;
        else base.SetWin(value);
    }
}
