using System.Globalization;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Owed;

namespace Spinhall.Panels;

/// <summary>The free-game page of a machine: the free spins left and the coins won so far in the series.</summary>
public class PXFreeGamePanel : Component
{
    /// <summary>The counter shown or hidden as a whole; shown the first time the count changes.</summary>
    public GameObject? freeSpinItem;
    public Label? freeSpinsLabel;
    public Label? winLabel;

    bool _freeSpinEnable;
    int _freeSpins;
    float _win;

    public int freeSpins
    {
        get => _freeSpins;
        set
        {
            if (value == _freeSpins) return;
            _freeSpins = value;
            freeSpinEnable = true;
            if (freeSpinsLabel != null) freeSpinsLabel.text = value.ToString(CultureInfo.CurrentCulture);
        }
    }

    public bool freeSpinEnable
    {
        get => _freeSpinEnable;
        set
        {
            if (value == _freeSpinEnable) return;
            _freeSpinEnable = value;
            freeSpinItem?.SetActive(value);
        }
    }

    public float win
    {
        get => _win;
        set
        {
            _win = value;
            if (winLabel != null) winLabel.text = CoinText.Number(value);
        }
    }

    /// <summary>Adds one free spin's win to the series total.</summary>
    public virtual void SetWin(float value) => win = win + value;

    /// <summary>Writes the series' state into the entry that keeps it owed; <paramref name="spinsOwed"/> counts a spin still turning.</summary>
    public virtual void Describe(OwedEntry entry, int spinsOwed)
    {
        entry.coins = win;
        entry.spins = spinsOwed;
    }

    /// <summary>Takes a series back up where an earlier run left it.</summary>
    public virtual void Restore(OwedEntry entry)
    {
        win = entry.coins;
        freeSpins = entry.spins;
    }
}
