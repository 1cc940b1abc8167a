using System.Numerics;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Engine;

/// <summary>
/// One reel column: four symbols (rows 0 to 3, row 3 hidden above the window) and its draw. A spin scrolls the
/// symbols down six whole turns; each symbol that leaves the bottom re-enters at the top with a new kind,
/// uniform for the blur and, on its last turn, the weighted draw of its visible row. The three weighted draws are
/// made as the spin starts, in row order, so that the outcome never depends on how the frames fall or how fast
/// the reel turns.
/// </summary>
public sealed class PXReel : Component
{
    public const float SpinSeconds = 2.5f;
    public const float StartStagger = 0.1f;
    const int Turns = 6;

    public SymbolTemplate symbol = null!;
    public PX2DBoolArray symbolEnabled = null!;

    Vector2 _tileSize;
    readonly int _count = 4;
    PXSymbol[] _symbols = [];
    Vector2 _size;
    int _column;
    PXReelRandom _reelRandom = null!;
    readonly PXSymbolType[] _outcome = new PXSymbolType[PXReels.VisibleRows];
    int[] _wraps = [];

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
        _wraps = new int[_count];
        for (var row = 0; row < _count; row++)
        {
            var go = Instantiate(symbol.template, gameObject);
            var s = go.GetComponent<PXSymbol>()!;
            _symbols[row] = s;
            s.StartWith(_reelRandom.SmartRandomSymbol(), new PXCell(column, row),
                new Vector3(0f, tile.Y * 0.5f + tile.Y * row, 0f));
        }
    }

    /// <summary>
    /// Runs one spin of the reel; <paramref name="callback"/> runs when it has stopped. At a <paramref name="speed"/>
    /// above 1 the reel starts and stops that many times sooner, showing the same symbols.
    /// </summary>
    public TweenHandle Animate(Action? callback, float speed = 1f)
    {
        var tile = _tileSize.Y;
        var min = -0.5f * tile;
        var max = 0.5f * tile + 3f * tile;
        var travel = tile * Turns * _count;
        var previous = 0f;
        for (var row = 0; row < _outcome.Length; row++) _outcome[row] = _reelRandom.SmartRandomSymbol();
        Array.Clear(_wraps);
        return Tween.Value(gameObject, 0f, 1f, SpinSeconds / speed)
            .SetEase(Ease.InOutSine)
            .SetDelay(_column * StartStagger / speed)
            .OnUpdate(p =>
            {
                var d = travel * p;
                var step = d - previous;
                for (var i = 0; i < _count; i++)
                {
                    var s = _symbols[i];
                    var y = s.rectTransform.localPosition.Y - step;
                    if (y - min <= 0.01f)
                    {
                        var lastTurn = ++_wraps[i] == Turns;
                        s.SetType(lastTurn && i < _outcome.Length ? _outcome[i] : _reelRandom.RandomSymbol());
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
