using Spinhall.Platform;
using Spinhall.State.Owed;

namespace Spinhall.State.SaveFile;

/// <summary>
/// Writes "settings.dat" and the owed file together as one commit, off the main thread where the host allows it
/// (<see cref="WriteQueue{TJob}"/>). It keeps track of what is on disk (the save's digest and what is owed beside it),
/// so that each owed file it writes holds the part of the save on disk as well as the part of the save on its way,
/// and a kill between the two writes finds the owed entries of whichever save it finds (see <see cref="OwedRecord"/>).
/// </summary>
public sealed class SaveFiles
{
    /// <summary>
    /// The record's bytes, or null when only the owed entries changed, the owed entries as they are now, and the
    /// countdowns' clock follower as it is now: kept while it has something to take back, or always with
    /// <paramref name="keepClock"/> (the quit's, so the next start can measure the time the game was closed).
    /// </summary>
    public sealed record Commit(byte[]? save, IReadOnlyList<OwedEntry> owed, ClockMark? clock = null, bool keepClock = false);

    readonly IDataFolder _folder;
    readonly WriteQueue<Commit> _queue;
    // Touched only by the queue's writes (and before the first of them).
    string? _savedDigest;
    IReadOnlyList<OwedEntry> _owedBesideSaved = [];
    ClockMark? _clockBesideSaved;
    string? _failure;
    volatile bool _failing;

    public SaveFiles(IDataFolder folder, bool background)
    {
        _folder = folder;
        _queue = new WriteQueue<Commit>(Write, (waiting, newer) => new Commit(newer.save ?? waiting.save, newer.owed, newer.clock, newer.keepClock), background);
    }

    /// <summary>True while the latest commit could not be written: the game's progress is not being kept.</summary>
    public bool failing => _failing;

    /// <summary>What the files held when the game started, before any commit.</summary>
    public void Found(string? savedDigest, IReadOnlyList<OwedEntry> owedBesideSaved, ClockMark? clockBesideSaved = null)
    {
        _savedDigest = savedDigest;
        _owedBesideSaved = owedBesideSaved;
        _clockBesideSaved = clockBesideSaved;
    }

    public void Post(Commit commit) => _queue.Post(commit);

    /// <summary>Waits until every commit is on disk.</summary>
    public void Flush() => _queue.Flush();

    /// <summary>Why the first write that failed since the last call failed, or null.</summary>
    public string? TakeFailure() => Interlocked.Exchange(ref _failure, null);

    void Write(Commit commit)
    {
        try
        {
            var clock = commit.keepClock || commit.clock is { setBack.Ticks: not 0 } ? commit.clock : null;
            if (commit.save is { } bytes) WriteBoth(bytes, commit.owed, clock);
            else if (_savedDigest != null) WriteOwed(_savedDigest, commit.owed, clock);
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The record in memory stays as changed and the next commit writes all of it again.
            _failing = true;
            Interlocked.CompareExchange(ref _failure, e.Message, null);
        }
    }

    void WriteBoth(byte[] save, IReadOnlyList<OwedEntry> owed, ClockMark? clock)
    {
        var digest = OwedFile.Digest(save);
        if (owed.Count > 0 || _owedBesideSaved.Count > 0 || clock != null || _clockBesideSaved != null)
        {
            var parts = new List<OwedPart>();
            if (_savedDigest != null && (_owedBesideSaved.Count > 0 || _clockBesideSaved != null))
                parts.Add(new OwedPart { save = _savedDigest, entries = [.. _owedBesideSaved], clock = _clockBesideSaved });
            parts.Add(new OwedPart { save = digest, entries = [.. owed], clock = clock });
            _folder.WriteAtomic(OwedFile.FileName, OwedFile.Encode(parts));
        }
        _folder.WriteAtomic(PXGameSettings.FileName, save, PXGameSettings.PreviousFileName);
        _savedDigest = digest;
        _owedBesideSaved = owed;
        _clockBesideSaved = clock;
    }

    void WriteOwed(string savedDigest, IReadOnlyList<OwedEntry> owed, ClockMark? clock)
    {
        _folder.WriteAtomic(OwedFile.FileName, OwedFile.Encode([new OwedPart { save = savedDigest, entries = [.. owed], clock = clock }]));
        _owedBesideSaved = owed;
        _clockBesideSaved = clock;
    }
}
