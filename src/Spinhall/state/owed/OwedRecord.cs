namespace Spinhall.State.Owed;

/// <summary>
/// What the player was shown but "settings.dat" has no room for: a win in the WIN box not yet banked, a free-game
/// series under way (its total and the spins still to play), a bonus game under way with every step it played, the
/// coins its win alert shows, a drawn wheel prize, a level-up's reward, a mission's reward. Without it a crash or a power cut would lose them. It lives in "owed.json"
/// beside the save (<see cref="OwedFile"/>), written whenever an entry changes and with every save.
/// <para>
/// Using it: whoever shows a reward <see cref="Set"/>s its entry (kind, key, coins, spins…) as soon as it is shown,
/// sets it again as it grows, and <see cref="Clear"/>s it in the same frame as it pays it into the balance, so the
/// entry and the balance are always written together. At start the settings pay every entry the last run left
/// into the balance, exactly once, except entries still to play, free games or a bonus (<see cref="OwedEntry.waitsForOwner"/>):
/// those wait here until their owner (the machine named by the key) <see cref="Take"/>s them and plays them on.
/// </para>
/// <para>
/// Exactly once: each version of the file names the save it belongs to by a digest of that save's bytes, and a save
/// writes the owed file first, holding both what was owed beside the save still on disk and what is owed beside
/// the new one. At start only the part that belongs to the save actually read counts, so a kill between paying a
/// reward into the save and clearing its entry never pays it again, and a kill before the save never loses it.
/// </para>
/// </summary>
public sealed class OwedRecord
{
    readonly Dictionary<(string kind, string key), OwedEntry> _entries = [];
    readonly Action _changed;

    /// <param name="changed">Told after every change, to write the record.</param>
    public OwedRecord(Action changed) => _changed = changed;

    public IReadOnlyCollection<OwedEntry> entries => _entries.Values;

    public bool isEmpty => _entries.Count == 0;

    /// <summary>Counts every change, so a figure read each frame can be worked out again only when it may differ.</summary>
    public int changes { get; private set; }

    public OwedEntry? Get(string kind, string key = "") => _entries.GetValueOrDefault((kind, key));

    public IEnumerable<OwedEntry> OfKind(string kind) => _entries.Values.Where(e => e.kind == kind);

    /// <summary>
    /// Stores the entry under its kind and key, replacing what was there; a copy is kept, so later changes to the
    /// argument count only when set again. The moment it was first owed stays that of the entry it replaces.
    /// </summary>
    public void Set(OwedEntry entry)
    {
        var copy = entry.Copy();
        copy.at = Get(entry.kind, entry.key)?.at ?? entry.at ?? DateTime.SpecifyKind(PXTime.Now(), DateTimeKind.Unspecified);
        _entries[(entry.kind, entry.key)] = copy;
        changes++;
        _changed();
    }

    /// <summary>The common case: <paramref name="coins"/> owed under a kind and key; none (0 or less) clears the entry.</summary>
    public void SetCoins(string kind, string key, float coins)
    {
        if (coins > 0f) Set(new OwedEntry { kind = kind, key = key, coins = coins });
        else Clear(kind, key);
    }

    /// <summary>The entry is paid or void; false when there was none.</summary>
    public bool Clear(string kind, string key = "")
    {
        if (!_entries.Remove((kind, key))) return false;
        changes++;
        _changed();
        return true;
    }

    /// <summary>Hands the entry to its owner and clears it, for one that plays it on (free games resumed on their machine).</summary>
    public OwedEntry? Take(string kind, string key = "")
    {
        var entry = Get(kind, key);
        if (entry != null) Clear(kind, key);
        return entry;
    }

    /// <summary>The entries as they are now, for writing.</summary>
    internal List<OwedEntry> Snapshot() => _entries.Values.Select(e => e.Copy()).ToList();

    /// <summary>Takes the entries the last run left, without writing anything.</summary>
    internal void Restore(IEnumerable<OwedEntry> entries)
    {
        _entries.Clear();
        foreach (var entry in entries) _entries[(entry.kind, entry.key)] = entry.Copy();
    }

    /// <summary>Removes the entries that are paid at start and returns them; those that wait for their owner stay.</summary>
    internal List<OwedEntry> TakePayable()
    {
        var payable = _entries.Values.Where(e => !e.waitsForOwner).ToList();
        foreach (var entry in payable) _entries.Remove((entry.kind, entry.key));
        return payable;
    }
}
