using System.Runtime.CompilerServices;
using System.Text.Json;
using Spinhall.Sim;

namespace Spinhall.Bench.Floor;

// The team's yardstick for the simulator ("the floor"): a tight loop that plays SevenSlots from its data file
// with alias-table draws, a byte grid and the game's run rules, kept here as the team wrote it so that it runs in
// the same process as the simulator's spin and the two are compared in one run. It draws from the simulator's
// generator.

/// <summary>Per-worker tally: enough bookkeeping to give the return, hit rate and variance of one bet step.</summary>
public struct FloorTally
{
    public long spins, hits, bonuses, freeSpins;
    public double lineMultiple, bonusLineMultiple, bonusCoins, sumSq;
}

/// <summary>
/// A tight spin: 15 alias-table draws into a byte grid, the paylines walked with the game's run rules (a scatter
/// ends a line, leading wilds take the first other kind, the kind's pay for the run's length), the scatter count,
/// and the classic bonus (free spins at a multiplier, lines only, no retrigger) played out in place.
/// </summary>
public sealed class FloorSpin
{
    const int Cells = 15;
    // 3, 4, 5+ scatters: free spins, multiplier, coins (the classic award table).
    static readonly (int spins, int mult, float coins)[] Awards = [(8, 2, 1000f), (12, 3, 2500f), (15, 3, 5000f)];

    readonly uint[] _n = new uint[5];
    readonly uint[][] _thr = new uint[5][];
    /// <summary>Per reel, [entry * 2] the alias and [entry * 2 + 1] the entry's own kind.</summary>
    readonly byte[][] _pair = new byte[5][];
    readonly byte[] _lines;
    readonly float[] _pays;
    readonly int _lineCount;
    readonly byte _wild, _scatter;
    readonly byte[] _grid = new byte[Cells];
    readonly double _lineBet, _totalBet;
    public Xoshiro256 rng;

    public FloorSpin(string dataPath, ulong seed)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(dataPath));
        var root = doc.RootElement;
        var minBet = root.GetProperty("minBet").GetInt32();
        var symbols = root.GetProperty("symbols").EnumerateArray().ToArray();
        var names = symbols.Select(s => s.GetProperty("type").GetString()!).ToArray();
        _wild = (byte)Array.IndexOf(names, "SymbolWild");
        _scatter = (byte)Array.IndexOf(names, "SymbolScatter");
        _pays = new float[names.Length * 5];
        for (var k = 0; k < symbols.Length; k++)
        {
            var reward = symbols[k].GetProperty("reward").EnumerateArray().Select(e => e.GetSingle()).ToArray();
            for (var n = 1; n <= 5; n++) _pays[k * 5 + n - 1] = reward.Length == 0 ? 0f : reward[Math.Min(n, reward.Length) - 1];
        }
        var paylines = root.GetProperty("paylines").EnumerateArray().ToArray();
        _lineCount = paylines.Length;
        _lines = new byte[_lineCount * 5];
        for (var l = 0; l < _lineCount; l++)
        {
            var rows = paylines[l].EnumerateArray().Select(e => e.GetInt32()).ToArray();
            for (var c = 0; c < 5; c++) _lines[l * 5 + c] = (byte)(c * 3 + rows[c]);
        }
        var weights = root.GetProperty("weights").EnumerateArray().ToArray();
        for (var c = 0; c < 5; c++)
        {
            var reel = weights.Where(w => w.GetProperty("reels")[c].GetBoolean())
                .Select(w => ((byte)Array.IndexOf(names, w.GetProperty("type").GetString()), w.GetProperty("percent").GetDouble()))
                .ToArray();
            var t = new FloorAliasTable(reel);
            _n[c] = t.n;
            _thr[c] = t.threshold;
            _pair[c] = new byte[t.n * 2];
            for (var i = 0; i < t.n; i++)
            {
                _pair[c][i * 2] = t.alias[i];
                _pair[c][i * 2 + 1] = t.kind[i];
            }
        }
        _totalBet = minBet;
        _lineBet = minBet / _lineCount;
        rng = new Xoshiro256(seed, 0);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Draw()
    {
        var r = rng;
        var g = _grid;
        for (var c = 0; c < 5; c++)
        {
            var n = _n[c];
            var thr = _thr[c];
            var pair = _pair[c];
            for (var row = 0; row < 3; row++)
            {
                var x = r.Next();
                var i = (int)(((x >> 32) * n) >> 32);
                var keep = (int)((ulong)((long)(uint)x - thr[i]) >> 63);
                g[c * 3 + row] = pair[i * 2 + keep];
            }
        }
        rng = r;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    float Lines()
    {
        var g = _grid;
        var lines = _lines;
        var pays = _pays;
        byte wild = _wild, scatter = _scatter;
        var total = 0f;
        for (var l = 0; l < _lineCount; l++)
        {
            var b = l * 5;
            var kind = g[lines[b]];
            if (kind == scatter) continue;
            var len = 1;
            for (; len < 5; len++)
            {
                var s = g[lines[b + len]];
                if (s == scatter) break;
                if (kind == wild)
                {
                    kind = s;
                    continue;
                }
                if (s != kind && s != wild) break;
            }
            total += pays[kind * 5 + len - 1];
        }
        return total;
    }

    int Scatters()
    {
        var g = _grid;
        var n = 0;
        for (var i = 0; i < Cells; i++) n += g[i] == _scatter ? 1 : 0;
        return n;
    }

    /// <summary>One paid spin and its bonus, tallied.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Spin(ref FloorTally t)
    {
        Draw();
        double line = Lines();
        var sc = Scatters();
        double bonusLine = 0, coins = 0;
        if (sc >= 3)
        {
            var a = Awards[Math.Min(sc, 5) - 3];
            for (var f = 0; f < a.spins; f++)
            {
                Draw();
                bonusLine += a.mult * Lines();
            }
            coins = a.coins;
            t.bonuses++;
            t.freeSpins += a.spins;
            t.bonusLineMultiple += bonusLine;
            t.bonusCoins += coins;
        }
        t.spins++;
        t.lineMultiple += line;
        var win = ((line + bonusLine) * _lineBet + coins) / _totalBet;
        if (win > 0)
        {
            t.hits++;
            t.sumSq += win * win;
        }
    }
}

/// <summary>Walker's alias table over 32-bit thresholds: one 64-bit draw gives the column (high half) and the coin (low half).</summary>
public sealed class FloorAliasTable
{
    public readonly uint n;
    public readonly uint[] threshold;
    public readonly byte[] kind, alias;

    public FloorAliasTable((byte kind, double weight)[] entries)
    {
        n = (uint)entries.Length;
        threshold = new uint[n];
        kind = entries.Select(e => e.kind).ToArray();
        alias = new byte[n];
        var total = entries.Sum(e => e.weight);
        var p = entries.Select(e => e.weight * n / total).ToArray();
        var small = new Stack<int>();
        var large = new Stack<int>();
        for (var i = 0; i < n; i++) (p[i] < 1 ? small : large).Push(i);
        var prob = new double[n];
        var al = new int[n];
        while (small.Count > 0 && large.Count > 0)
        {
            int s = small.Pop(), l = large.Pop();
            prob[s] = p[s];
            al[s] = l;
            p[l] = p[l] + p[s] - 1;
            (p[l] < 1 ? small : large).Push(l);
        }
        while (large.Count > 0)
        {
            var l = large.Pop();
            prob[l] = 1;
            al[l] = l;
        }
        while (small.Count > 0)
        {
            var s = small.Pop();
            prob[s] = 1;
            al[s] = s;
        }
        for (var i = 0; i < n; i++)
        {
            threshold[i] = prob[i] >= 1 ? uint.MaxValue : (uint)Math.Round(prob[i] * 4294967296.0);
            alias[i] = kind[al[i]];
        }
    }
}
