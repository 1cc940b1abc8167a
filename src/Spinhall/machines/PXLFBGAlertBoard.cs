using System.Globalization;
using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Machines;

/// <summary>The board of a bonus's win alert: the multiplier, the free spins and the grown wilds it starts the free games with.</summary>
public sealed class PXLFBGAlertBoard : Component
{
    public GameObject multiplierItem = null!;
    public Label multiplierLabel = null!;
    public GameObject freeSpinsItem = null!;
    public Label freeSpinsLabel = null!;
    /// <summary>None on the board of a bonus that grows no wilds.</summary>
    public GameObject? expandWildItem;
    /// <summary>Above 0, the items shown stand centred in one row this far apart, so that a row missing an item stays balanced.</summary>
    public float rowGap;

    /// <summary>What the free games start with, as a bonus's win alert shows it; nothing hides an item.</summary>
    public void Show(int multiplier, int freeSpins, bool expandWild = false)
    {
        this.multiplier = multiplier;
        this.freeSpins = freeSpins;
        this.expandWild = expandWild;
        ArrangeRow();
    }

    /// <summary>Empty again once the alert has gone.</summary>
    public void Clear() => Show(0, 0);

    int _multiplier;
    int _freeSpins;
    bool _expandWild;

    public int multiplier
    {
        get => _multiplier;
        set
        {
            _multiplier = value;
            multiplierItem.SetActive(value > 0);
            multiplierLabel.text = "X" + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int freeSpins
    {
        get => _freeSpins;
        set
        {
            _freeSpins = value;
            freeSpinsItem.SetActive(value > 0);
            freeSpinsLabel.text = value.ToString(CultureInfo.InvariantCulture);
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

    void ArrangeRow()
    {
        if (rowGap <= 0f) return;
        GameObject[] shown = [.. new[] { freeSpinsItem, multiplierItem, expandWildItem }.OfType<GameObject>().Where(item => item.activeSelf)];
        if (shown.Length > 0) Layout.Row(new Vector2(0f, shown[0].rectTransform.localPosition.Y), rowGap, Align.Center, shown);
    }
}
