using System.Globalization;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.State.Options;

namespace Spinhall.Panels.Stats;

/// <summary>
/// Each machine played, a row apiece: the band a fair machine's return would lie in after as many spins (green),
/// the exact return at the bets played (a gold tick) and the return so far (a cream marker), on one scale. While a
/// machine's odds are still being worked out the chart waits, every row drawn together once all are known; a wait
/// long enough to notice says so.
/// </summary>
public sealed class ReturnChart
{
    public const int Rows = 4;
    /// <summary>How long the chart waits blank before it says it is working: a quick wait shows nothing in between.</summary>
    public const float QuietWait = 0.3f;
    const float NameWidth = 220f;
    const float FigureWidth = 210f;
    readonly ChartBox _box;
    public readonly (Label name, Image track, Image band, Image exact, Image soFar, Label figures)[] rows;
    readonly Label[] _scale;
    public readonly Label working;
    float _scaleTop = 2f;
    float? _waitingSince;

    public ReturnChart(ChartBox box)
    {
        _box = box;
        rows = Enumerable.Range(0, Rows).Select(_ => (box.Text("Machine", ChartBox.Figure, NameWidth - 10f, TextAlign.Left),
            Charts.Block("Track", box.node, Charts.Grid), Charts.Block("Band", box.node, Charts.Band), Charts.Block("Exact", box.node, Palette.Gold),
            Charts.Block("SoFar", box.node, Charts.Mark), box.Text("Figures", ChartBox.Small, FigureWidth - 10f, TextAlign.Right))).ToArray();
        _scale = Enumerable.Range(0, 6).Select(_ => box.Text("Scale", ChartBox.Small, 90f)).ToArray();
        working = box.Text("Working", ChartBox.Small, box.width - 40f);
        ChartBox.Place(working, (box.left + box.right) / 2f, (box.top + box.bottom) / 2f, "WORKING OUT THE EXACT BANDS…");
        working.gameObject.SetActive(false);
    }

    /// <summary>Whether the chart waits for a machine's odds; <see cref="Refresh"/> again on a later frame draws it once known.</summary>
    public bool waiting => _waitingSince != null;

    float barLeft => _box.left + NameWidth;
    float barRight => _box.right - FigureWidth;

    float X(double fraction) => barLeft + (barRight - barLeft) * (float)Math.Clamp(fraction / _scaleTop, 0, 1);

    public void Refresh(StatsData data)
    {
        var played = data.played.Select(p => (p.machine, p.tally, odds: data.oddsOf(p.machine))).Where(p => p.odds != null).Take(Rows).ToArray();
        if (played.Any(p => p.odds!.pending))
        {
            Wait();
            return;
        }
        _waitingSince = null;
        working.gameObject.SetActive(false);
        var rows = played.Select(p => (p.machine, band: ReturnBand.Of(p.tally, p.odds!))).ToArray();
        _box.empty.gameObject.SetActive(rows.Length == 0);
        // One scale for every row: to 200% at least, further where a band or a return reaches past it.
        _scaleTop = rows.Length == 0 ? 2f : (float)Math.Min(5, Math.Ceiling(Math.Max(2, rows.Max(r => Math.Max(r.band!.Value.high, r.band.Value.soFar))) * 2) / 2);
        var pitch = (_box.height - 40f) / Rows;
        for (var i = 0; i < Rows; i++)
        {
            var (name, track, band, exact, soFar, figures) = this.rows[i];
            var on = i < rows.Length;
            Show(this.rows[i], on);
            if (!on) continue;
            var r = rows[i].band!.Value;
            var y = _box.top - pitch * (i + 0.5f);
            ChartBox.Place(name, _box.left + NameWidth / 2f + 6f, y, data.titleOf(rows[i].machine));
            Charts.Span(track, barLeft, y - 2f, barRight, y + 2f);
            Charts.Span(band, X(r.low), y - 16f, X(r.high), y + 16f);
            Charts.Span(exact, X(r.exact) - 3f, y - 22f, X(r.exact) + 3f, y + 22f);
            Charts.Span(soFar, X(r.soFar) - 7f, y - 12f, X(r.soFar) + 7f, y + 12f);
            ChartBox.Place(figures, _box.right - FigureWidth / 2f, y, Percent(r.soFar) + " / " + Percent(r.exact));
        }
        // A mark at every 100%, the scale's top being a whole or half number of them.
        for (var i = 0; i < _scale.Length; i++)
        {
            _scale[i].gameObject.SetActive(rows.Length > 0 && i <= _scaleTop);
            if (_scale[i].gameObject.activeSelf) ChartBox.Place(_scale[i], X(i), _box.bottom + 16f, Percent(i, "0"));
        }
    }

    void Wait()
    {
        _waitingSince ??= Time.unscaledTime;
        _box.empty.gameObject.SetActive(false);
        foreach (var row in rows) Show(row, false);
        foreach (var mark in _scale) mark.gameObject.SetActive(false);
        working.gameObject.SetActive(Time.unscaledTime - _waitingSince >= QuietWait);
    }

    static void Show((Label name, Image track, Image band, Image exact, Image soFar, Label figures) row, bool on)
    {
        foreach (var part in new Component[] { row.name, row.track, row.band, row.exact, row.soFar, row.figures }) part.gameObject.SetActive(on);
    }

    public static string Percent(double fraction, string format = "0.0") => (fraction * 100).ToString(format, CultureInfo.CurrentCulture) + "%";
}

/// <summary>How many wins fell in each size band, in multiples of the bet, over the counted spins of every machine.</summary>
public sealed class WinSizeChart
{
    readonly ChartBox _box;
    readonly (Image bar, Label count, Label name)[] _bars;

    public WinSizeChart(ChartBox box)
    {
        _box = box;
        var slot = box.width / WinSizes.Bands.Length;
        _bars = WinSizes.Bands.Select(b => (Charts.Block("Bar", box.node, Palette.Gold), box.Text("Count", ChartBox.Figure, slot),
            box.Text("Size", ChartBox.Small, slot - 4f))).ToArray();
    }

    public void Refresh(StatsData data)
    {
        var counts = new int[WinSizes.Bands.Length];
        foreach (var (_, tally) in data.played)
            for (var i = 0; i < counts.Length; i++) counts[i] += tally.winSizes[i];
        var any = counts.Sum() > 0;
        _box.empty.gameObject.SetActive(!any);
        var top = Math.Max(1, counts.Max());
        var slot = _box.width / counts.Length;
        var (floor, ceiling) = (_box.bottom + 34f, _box.top - 44f);
        for (var i = 0; i < counts.Length; i++)
        {
            var (bar, count, name) = _bars[i];
            foreach (var part in new Component[] { bar, count, name }) part.gameObject.SetActive(any);
            if (!any) continue;
            var x = _box.left + slot * (i + 0.5f);
            var height = counts[i] == 0 ? 0f : Math.Max(3f, (ceiling - floor) * counts[i] / top);
            Charts.Span(bar, x - slot * 0.3f, floor, x + slot * 0.3f, floor + height);
            ChartBox.Place(count, x, floor + height + 16f, counts[i].ToString("N0", CultureInfo.CurrentCulture));
            ChartBox.Place(name, x, _box.bottom + 16f, WinSizes.Bands[i].name);
        }
    }
}

/// <summary>Bonuses per 1,000 paid spins so far as a bar, against the exact rate (a gold line) and a fair machine's band.</summary>
public sealed class BonusChart
{
    readonly ChartBox _box;
    readonly Image _band, _exact, _soFar;
    public readonly Label soFarText, exactText, spinsText;

    public BonusChart(ChartBox box)
    {
        _box = box;
        _band = Charts.Block("Band", box.node, Charts.Band);
        _soFar = Charts.Block("SoFar", box.node, Charts.Mark);
        _exact = Charts.Block("Exact", box.node, Palette.Gold);
        soFarText = box.Text("SoFarText", ChartBox.Figure, box.width / 2f);
        exactText = box.Text("ExactText", ChartBox.Figure, box.width / 2f);
        spinsText = box.Text("Spins", ChartBox.Small, box.width - 20f);
    }

    public BonusBand? shown { get; private set; }

    /// <summary>Whether the chart waits, blank, for a machine's odds still being worked out.</summary>
    public bool waiting { get; private set; }

    public void Refresh(StatsData data)
    {
        waiting = data.played.Any(p => data.oddsOf(p.machine) is { pending: true });
        shown = waiting ? null : BonusBand.Of(data);
        _box.empty.gameObject.SetActive(shown == null && !waiting);
        foreach (var part in new Component[] { _band, _exact, _soFar, soFarText, exactText, spinsText }) part.gameObject.SetActive(shown != null);
        if (shown is not { } b) return;
        var (floor, ceiling) = (_box.bottom + 40f, _box.top - 60f);
        var top = Math.Max(1, Math.Max(b.high, b.soFar)) * 1.1;
        float Y(double rate) => floor + (ceiling - floor) * (float)(rate / top);
        var (left, right) = (_box.left + 30f, _box.right - 30f);
        var middle = (left + right) / 2f;
        Charts.Span(_band, left, Y(b.low), right, Y(b.high));
        Charts.Span(_soFar, middle - 40f, floor, middle + 40f, Math.Max(floor + 3f, Y(b.soFar)));
        Charts.Span(_exact, left, Y(b.exact) - 2.5f, right, Y(b.exact) + 2.5f);
        var culture = CultureInfo.CurrentCulture;
        ChartBox.Place(soFarText, _box.left + _box.width / 4f, _box.top - 24f, "SO FAR " + b.soFar.ToString("0.0", culture));
        ChartBox.Place(exactText, _box.right - _box.width / 4f, _box.top - 24f, "EXACT " + b.exact.ToString("0.0", culture));
        ChartBox.Place(spinsText, middle, _box.bottom + 18f, "IN " + b.spins.ToString("N0", culture) + " PAID SPINS");
    }
}
