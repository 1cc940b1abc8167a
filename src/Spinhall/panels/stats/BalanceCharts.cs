/*
 * Draws two balance charts inside boxes handed to them, one for the session and one for recent
 * days. Each chart creates its blocks and labels once, when it is built; Refresh then only moves,
 * rewrites, shows or hides them, so it can run again with new figures. Heights are scaled to the
 * data of that call, and too little data shows the box's empty label instead of the chart.
 */
using System.Globalization;
using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.State;
using Spinhall.State.Options;

namespace Spinhall.Panels.Stats;

/// <summary>This session's balance as a line, from where it began (a faint line) to now, with its lowest and highest.</summary>
public sealed class SessionChart(ChartBox box)
{
    const float Thickness = 4f;
    /// <summary>
    /// One segment joins two neighbouring balances, so this pool covers a list of at most
    /// SessionPoints + 2 balances.
    /// </summary>
    readonly Image[] _segments = Enumerable.Range(0, GameOptions.SessionPoints + 1).Select(_ => Charts.Block("Segment", box.node, Palette.Gold)).ToArray();
    readonly Image _start = Charts.Block("Start", box.node, Charts.Grid);
    readonly Label _high = box.Text("High", ChartBox.Small, 260f, TextAlign.Left);
    readonly Label _low = box.Text("Low", ChartBox.Small, 260f, TextAlign.Left);
    readonly Label _now = box.Text("Now", ChartBox.Figure, 420f, TextAlign.Right);

    /// <summary>The points the line joins: the balance the session began with, one per paid spin, and now.</summary>
    public int points { get; private set; }

    public void Refresh(IReadOnlyList<double> balances)
    {
        // A line needs two points; this also keeps the divisor Count - 1 in At from being zero.
        var shown = balances.Count > 1;
        points = shown ? balances.Count : 0;
        box.empty.gameObject.SetActive(!shown);
        foreach (var part in new Component[] { _start, _high, _low, _now }) part.gameObject.SetActive(shown);
        for (var i = 0; i < _segments.Length; i++) _segments[i].gameObject.SetActive(shown && i < balances.Count - 1);
        if (!shown) return;
        var (low, high) = (balances.Min(), balances.Max());
        // A flat balance would make At divide by zero. Widened by one each way, a steady 500 spans
        // 499 to 501 and runs at mid-height; the labels below take the true minimum and maximum
        // again.
        if (high - low < 1) (low, high) = (low - 1, high + 1);
        var (l, b, r, t) = (box.left + 16f, box.bottom + 40f, box.right - 16f, box.top - 40f);
        Vector2 At(int i) => new(l + (r - l) * i / (balances.Count - 1), b + (t - b) * (float)((balances[i] - low) / (high - low)));
        for (var i = 0; i < balances.Count - 1; i++) Charts.Line(_segments[i], At(i), At(i + 1), Thickness);
        var startY = At(0).Y;
        Charts.Span(_start, l, startY - 1f, r, startY + 1f);
        ChartBox.Place(_high, box.left + 146f, box.top - 18f, "HIGH " + CoinText.Of(balances.Max()));
        ChartBox.Place(_low, box.left + 146f, box.bottom + 18f, "LOW " + CoinText.Of(balances.Min()));
        var change = balances[^1] - balances[0];
        ChartBox.Place(_now, box.right - 226f, box.top - 18f, "NOW " + CoinText.Of(balances[^1]) + "  " + RealityFigures.Signed(change));
    }
}

/// <summary>The balance each of the latest days ended on, a bar a day, today's last.</summary>
public sealed class DaysChart
{
    public const int Days = 14;
    readonly ChartBox _box;
    readonly Image[] _bars;
    public int days { get; private set; }
    readonly Label[] _dates;
    readonly Label _latest;

    public DaysChart(ChartBox box)
    {
        _box = box;
        _bars = Enumerable.Range(0, Days).Select(_ => Charts.Block("Bar", box.node, Palette.Gold)).ToArray();
        _dates = Enumerable.Range(0, Days).Select(_ => box.Text("Date", ChartBox.Small, box.width / Days * 1.6f)).ToArray();
        _latest = box.Text("Latest", ChartBox.Figure, 300f, TextAlign.Right);
    }

    public void Refresh(IReadOnlyList<BalanceDay> days)
    {
        // Expects the oldest day first, since the end of the list is kept and drawn rightmost.
        var shown = days.TakeLast(Days).ToArray();
        this.days = shown.Length;
        if (shown.Length > 0)
            ChartBox.Place(_latest, _box.right - 156f, _box.top - 18f,
                shown[^1].date.ToString("d MMM", CultureInfo.CurrentCulture).ToUpperInvariant() + "  " + CoinText.Of(shown[^1].balance));
        _box.empty.gameObject.SetActive(shown.Length == 0);
        _latest.gameObject.SetActive(shown.Length > 0);
        // At least 1, so that balances of zero do not lead to a division by zero below.
        var top = shown.Length == 0 ? 1 : Math.Max(1, shown.Max(d => d.balance));
        var slot = _box.width / Days;
        var (floor, ceiling) = (_box.bottom + 34f, _box.top - 40f);
        for (var i = 0; i < Days; i++)
        {
            var on = i < shown.Length;
            _bars[i].gameObject.SetActive(on);
            _dates[i].gameObject.SetActive(on);
            if (!on) continue;
            var day = shown[i];
            // The middle of the slot: slots are always a fourteenth of the width, so fewer days
            // fill the chart from the left.
            var x = _box.left + slot * (i + 0.5f);
            // Negative balances count as zero, and a bar is at least 3 high so that it stays
            // visible. With 200 of room and a top of 1000, 250 gives 50, while 5 would give 1 and
            // is raised to 3.
            var height = Math.Max(3f, (ceiling - floor) * (float)(Math.Max(0, day.balance) / top));
            Charts.Span(_bars[i], x - slot * 0.32f, floor, x + slot * 0.32f, floor + height);
            // The month is named where it starts and on the first bar; the other bars give the day alone.
            var withMonth = i == 0 || day.date.Month != shown[i - 1].date.Month;
            // The percent sign makes "%d" the day number; a lone "d" would be the standard short
            // date format.
            ChartBox.Place(_dates[i], x, _box.bottom + 16f, day.date.ToString(withMonth ? "d MMM" : "%d", CultureInfo.CurrentCulture).ToUpperInvariant());

        }
    }
}
