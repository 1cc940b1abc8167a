using System.Numerics;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Engine;

/// <summary>
/// The symbol shown at one grid position. <see cref="type"/> is what the evaluation reads; the picture follows
/// <see cref="SetType"/>, except under a grown wild, which changes the kind and leaves the picture.
/// </summary>
public partial class PXSymbol : Component
{
    public PXSymbolData[] data = [];
    public PXSymbolData? curr;
    public readonly Dictionary<PXSymbolType, PXSymbolData> dictionaryData = new();
    public PXSymbolType type;
    public PXCell cell;
    public PXSymbolData? wildExpand;
    public PXSymbolData? wildExpandStay;
    public PXSymbol? replacement;
    public PXSymbolPercent[] percents = [];

    protected Image _image = null!;
    protected RectTransform _rect = null!;

    protected override void Awake()
    {
        _image = GetComponent<Image>() ?? throw new InvalidOperationException($"{gameObject.path} needs an Image.");
        _rect = rectTransform;
        foreach (var d in data) dictionaryData.Add(d.type, d);
    }

    public PXRule? Rule() => curr?.rule;

    public Image image => _image;

    public void StartWith(PXSymbolType kind, PXCell cell, Vector3 position)
    {
        this.cell = cell;
        _rect.localPosition = position;
        SetType(kind);
    }

    public void SetType(PXSymbolType kind)
    {
        if (kind == PXSymbolType.SymbolNone)
        {
            _image.sprite = null;
            _rect.size = Vector2.Zero;
            return;
        }
        type = kind;
        _rect.pivot = new Vector2(0.5f, 0.5f);
        replacement = null;
        curr = dictionaryData[kind];
        _image.sprite = curr.sprite;
        _image.SetNativeSize();
    }

    /// <summary>Shows the wild growing over its column and returns how long that takes.</summary>
    public float SetExpand()
    {
        var grow = wildExpand!.animationData;
        _image.sprite = grow.frames[0];
        _image.SetNativeSize();
        PXUtilities.AnimateWithFrames(_image, grow);
        return grow.duration;
    }
}
