namespace Spinhall.State.Owed;

/// <summary>
/// A bonus game under way on one machine, owed under <see cref="OwedKind.Bonus"/> from the spin that triggered it
/// until its last result is shown, when what it won becomes the win alert's coins and the free games it awarded.
/// It holds the scatters and the bet the bonus was won with and its steps in order (a mill spin, a grave opened),
/// each with the draws it made and the results shown: a resumed bonus replays them rather than drawing again, so a
/// result once shown stays, and a step drawn and not yet shown (a wheel still turning) is played to that draw.
/// The entry's coins, spins and multiplier are the totals so far, for the log and for whoever counts what is owed.
/// </summary>
public sealed class OwedBonus
{
    const string ScattersValue = "scatters";
    const string ShownValue = "shown";

    readonly OwedEntry _entry;

    OwedBonus(OwedEntry entry) => _entry = entry;

    /// <summary>The scatter count that won the bonus.</summary>
    public int scatters => (int)_entry.values.GetValueOrDefault(ScattersValue);

    /// <summary>The total bet of the spin that won it, which its free games play at.</summary>
    public int bet => _entry.bet;

    /// <summary>The steps whose results the player has seen, in order.</summary>
    public IEnumerable<int[]> shownSteps => _entry.steps.Take(shown);

    /// <summary>The step drawn but not yet shown, or none.</summary>
    public int[]? unshown => shown < _entry.steps.Count ? _entry.steps[shown] : null;

    int shown
    {
        get => Math.Clamp((int)_entry.values.GetValueOrDefault(ShownValue), 0, _entry.steps.Count);
        set => _entry.values[ShownValue] = value;
    }

    /// <summary>A bonus just triggered, owed from now on; none is written for a machine without an owed key (a preview).</summary>
    public static OwedBonus Begin(string key, int scatters, int bet)
    {
        var bonus = new OwedBonus(new OwedEntry { kind = OwedKind.Bonus, key = key, bet = bet, values = { [ScattersValue] = scatters } });
        bonus.Write();
        return bonus;
    }

    /// <summary>The bonus an earlier run left under way on the machine, or none.</summary>
    public static OwedBonus? Find(string key) =>
        key.Length > 0 && PXGameSettings.instance.owed.Get(OwedKind.Bonus, key) is { } entry ? new OwedBonus(entry.Copy()) : null;

    /// <summary>A step's draws, made and owed before the player sees their result.</summary>
    public void Drawn(int[] step)
    {
        if (unshown != null) throw new InvalidOperationException("A bonus step was drawn while another waits to be shown.");
        _entry.steps.Add(step);
        Write();
    }

    /// <summary>
    /// The step drawn last has been shown with its results (<paramref name="step"/> replaces its draws); the totals
    /// are what the bonus has won so far.
    /// </summary>
    public void Shown(int[] step, float coins, int freeSpins, int multiplier)
    {
        if (unshown == null) _entry.steps.Add(step);
        else _entry.steps[shown] = step;
        shown++;
        _entry.coins = coins;
        _entry.spins = freeSpins;
        _entry.multiplier = multiplier;
        Write();
    }

    /// <summary>The bonus has shown its last result: what it won is owed as its win alert and free games from here.</summary>
    public void End()
    {
        if (_entry.key.Length > 0) PXGameSettings.instance.owed.Clear(OwedKind.Bonus, _entry.key);
    }

    void Write()
    {
        if (_entry.key.Length > 0) PXGameSettings.instance.owed.Set(_entry);
    }
}
