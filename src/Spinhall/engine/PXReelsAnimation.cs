using System.Collections;
using Spinhall.Platform;

namespace Spinhall.Engine;

/// <summary>
/// Presents the winning paylines one at a time: the line's picture over the reels and the run's symbols playing
/// their win animations. In manual play the paylines cycle until the next spin; in auto-spin and free games each
/// is shown once at double speed before the continuation runs. Showing the scatter payline starts the bonus.
/// </summary>
public sealed class PXReelsAnimation : Component
{
    public const string LineName = "Line";
    public const float ShowSeconds = 1.5f;
    public const float GapSeconds = 0.5f;
    public const float OnePassSpeed = 0.5f;
    /// <summary>The one pass of turbo play.</summary>
    public const float TurboSpeed = 0.25f;

    PXReels _reels = null!;
    Image _line = null!;
    Routine? _routine;
    PXListNavigation<PXPayline>? _paylines;

    protected override void Awake()
    {
        _reels = GetComponent<PXReels>() ?? throw new InvalidOperationException($"{gameObject.path} needs a PXReels.");
        _line = gameObject.Find(LineName)?.GetComponent<Image>()
            ?? throw new InvalidOperationException($"{gameObject.path} needs a child \"{LineName}\" with an Image.");
    }

    /// <summary>The paylines being presented, or null when nothing is.</summary>
    public IReadOnlyList<PXPayline>? presented => _paylines;

    /// <summary>
    /// A callback selects the one-pass presentation, each payline taking <paramref name="pace"/> of its looping time.
    /// A request while one is already set up is dropped.
    /// </summary>
    public void StartAnimatePlayLines(List<PXPayline> paylines, Action? callback, float pace = OnePassSpeed)
    {
        if (paylines.Count == 0 || _paylines != null) return;
        _paylines = new PXListNavigation<PXPayline>(paylines);
        _routine = StartRoutine(callback != null ? AnimatePaylinesFreeGame(_paylines, callback, pace) : AnimatePaylines(_paylines));
    }

    public void StopAnimatePlayLines()
    {
        if (_paylines == null) return;
        StopRoutine(_routine);
        var current = _paylines.Current;
        StopPayline(current);
        DestroyParticlePayline(current);
        _line.color = Color.clear;
        _routine = null;
        _paylines = null;
    }

    public void DestroyParticlePayline(PXPayline payline)
    {
        foreach (var s in payline.symbols) s.DestroyParticle();
    }

    IEnumerator AnimatePaylines(PXListNavigation<PXPayline> paylines)
    {
        StartPayline(paylines.Current);
        yield return new WaitForSeconds(ShowSeconds);
        while (true)
        {
            StopPayline(paylines.Current);
            yield return new WaitForSeconds(GapSeconds);
            StartPayline(paylines.Next);
            yield return new WaitForSeconds(ShowSeconds);
        }
    }

    IEnumerator AnimatePaylinesFreeGame(PXListNavigation<PXPayline> paylines, Action callback, float m)
    {
        for (var i = 0; i < paylines.Count; i++)
        {
            // The cursor follows the pass so that a stop in the middle stops the payline on show.
            paylines.idx = i;
            StartPayline(paylines[i], m);
            yield return new WaitForSeconds(ShowSeconds * m);
            StopPayline(paylines[i]);
            yield return new WaitForSeconds(GapSeconds * m);
        }
        callback();
    }

    internal void StartPayline(PXPayline payline, float multiplier = 1f)
    {
        if (payline.type == PXSymbolType.SymbolScatter) ScatterPayline(payline);
        else SetLineForPayline(payline);
        foreach (var s in payline.symbols) s.StartAnimation(payline, multiplier);
    }

    /// <summary>The bonus starts the first time the scatter payline shows, never again for the same spin.</summary>
    internal void ScatterPayline(PXPayline payline)
    {
        if (payline is not PXScatterPlayLine { runned: false } scatter) return;
        scatter.runned = true;
        _reels.StartBonus(scatter.count);
    }

    internal void StopPayline(PXPayline payline)
    {
        _line.color = Color.clear;
        foreach (var s in payline.symbols) s.StopAnimation();
    }

    /// <summary>The line passes beneath the reels of its run and above the others.</summary>
    internal void SetLineForPayline(PXPayline payline)
    {
        _line.color = Color.white;
        var n = Math.Clamp(payline.count, 0, PXReels.ReelCount);
        _line.gameObject.SetSiblingIndex(PXReels.ReelCount - n);
        _line.sprite = payline.line?.sprite;
    }
}
