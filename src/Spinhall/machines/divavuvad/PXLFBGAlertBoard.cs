using System.Globalization;
using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Machines.DivavUvad;

/// <summary>The board of a bonus's win alert: the multiplier, the free spins and the grown wilds it starts the free games with.</summary>
public sealed class PXLFBGAlertBoard : Component
{
    public GameObject multiplierItem = null!;
    public Label multiplierLabel = null!;
    public GameObject freeSpinsItem = null!;
    public Label freeSpinsLabel = null!;
    public GameObject expandWildItem = null!;
    /// <summary>Above 0, the items shown stand centred in one row this far apart, so that a row missing an item stays balanced.</summary>
    public float rowGap;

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
            ArrangeRow();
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
            ArrangeRow();
        }
    }

    public bool expandWild
    {
        get => _expandWild;
        set
        {
            _expandWild = value;
            expandWildItem.SetActive(value);
            ArrangeRow();
        }
    }

    void ArrangeRow()
    {
        if (rowGap <= 0f) return;
        GameObject[] shown = [.. new[] { freeSpinsItem, multiplierItem, expandWildItem }.Where(item => item is { activeSelf: true })];
        if (shown.Length > 0) Layout.Row(new Vector2(0f, shown[0].rectTransform.localPosition.Y), rowGap, Align.Center, shown);
    }
}
