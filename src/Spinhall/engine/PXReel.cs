using System.Numerics;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Engine;

/// <summary>
/// One reel column: four symbols (rows 0 to 3, row 3 hidden above the window) and its draw. A spin scrolls the
/// symbols down six whole turns; each symbol that leaves the bottom re-enters at the top with a new kind,
/// uniform for the blur and weighted on the last turn for the three visible rows.
/// </summary>
public sealed class PXReel : Component
{
    public const float SpinSeconds = 2.5f;
    public const float StartStagger = 0.1f;
    const int Turns = 6;

    public PXSymbolTemplate symbol = null!;
    public PX2DBoolArray symbolEnabled = null!;

    Vector2 _tileSize;
    readonly int _count = 4;
    PXSymbol[] _symbols = [];
    Vector2 _size;
    int _column;
    PXReelRandom _reelRandom = null!;

    public PXSymbol this[int row]
    {
        get => _symbols[row];
        set => _symbols[row] = value;
    }

    public int column => _column;
    public PXReelRandom reelRandom => _reelRandom;

    public void StartWithSize(Vector2 tile, int column)
    {
        _tileSize = tile;
        _column = column;
        _reelRandom = new PXReelRandom(symbol.percents, symbolEnabled, column);
        _size = new Vector2(tile.X, tile.Y * _count);
        rectTransform.size = _size;
        _symbols = new PXSymbol[_count];
        for (var row = 0; row < _count; row++)
        {
            var go = Instantiate(symbol.template, gameObject);
            var s = go.GetComponent<PXSymbol>()!;
            _symbols[row] = s;
            s.StartWith(_reelRandom.SmartRandomSymbol(), new PXCell(column, row),
                new Vector3(0f, tile.Y * 0.5f + tile.Y * row, 0f));
        }
    }

    /// <summary>Runs one spin of the reel; <paramref name="callback"/> runs when it has stopped.</summary>
    public TweenHandle Animate(Action? callback)
    {
        var tile = _tileSize.Y;
        var min = -0.5f * tile;
        var max = 0.5f * tile + 3f * tile;
        var travel = tile * Turns * _count;
        var lastTurn = Turns * _count - _count;
        var previous = 0f;
        return Tween.Value(gameObject, 0f, 1f, SpinSeconds)
            .SetEase(Ease.InOutSine)
            .SetDelay(_column * StartStagger)
            .OnUpdate(p =>
            {
                var d = travel * p;
                var b = (int)(d / tile);
                var step = d - previous;
                for (var i = 0; i < _count; i++)
                {
                    var s = _symbols[i];
                    var y = s.rectTransform.localPosition.Y - step;
                    if (y - min <= 0.01f)
                    {
                        s.SetType(b > lastTurn && i < _count - 1 ? _reelRandom.SmartRandomSymbol() : _reelRandom.RandomSymbol());
                        y = y - min + max;
                    }
                    s.rectTransform.SetLocalY(y);
                }
                previous = d;
            })
            .OnComplete(() =>
            {
                PXSoundManager.instance?.Play(GameSounds.ReelStop);
                callback?.Invoke();
            });
    }
}
