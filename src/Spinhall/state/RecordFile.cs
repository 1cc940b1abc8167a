using System.Text.Json;
using System.Text.Json.Serialization;
using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>
/// A JSON record of the player's kept beside the save in a file of its own: read once, then replaced atomically
/// off the main thread on every write, or at once where a reward depends on it. A missing file gives the defaults
/// and a damaged one is set aside under its ".bad" name, each with a log line; the save file is never touched.
/// </summary>
public sealed class RecordFile<T> where T : class, new()
{
    // A figure that is not finite is written by name rather than making the file unwritable.
    static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true, WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = GameJson.records,
    };

    readonly IDataFolder _folder;
    readonly int _maxLength;
    readonly JsonWrites<T> _writes;
    string? _failure;
    bool _failureReported;

    public RecordFile(string fileName, int maxLength)
    {
        this.fileName = fileName;
        _maxLength = maxLength;
        _folder = Services.data;
        _writes = new JsonWrites<T>(Json, bytes => Write(bytes.Span), Services.writeInBackground);
    }

    public string fileName { get; }

    /// <summary>The record as the file holds it, or the defaults; <paramref name="what"/> names it in the log (“missions”).</summary>
    public T Load(string what)
    {
        if (!_folder.Exists(fileName))
        {
            Services.log.Write($"{fileName} not found; {what} start afresh.");
            return new T();
        }
        try
        {
            return JsonSerializer.Deserialize<T>(_folder.ReadAll(fileName, _maxLength), Json) ?? throw new JsonException("the file holds nothing");
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            DamagedFile.SetAside(_folder, fileName, fileName + ".bad", e.Message, $"{what} start afresh");
            return new T();
        }
    }

    /// <summary>Writes the record as it is now, in the background.</summary>
    public void Post(T record) => _writes.Post(record);

    /// <summary>Writes the record and waits until it is on disk.</summary>
    public void WriteNow(T record)
    {
        Post(record);
        Flush();
    }

    public void Flush()
    {
        _writes.Flush();
        ReportFailure();
    }

    /// <summary>A failed write is told once a run, from the main thread.</summary>
    public void ReportFailure()
    {
        if (Interlocked.Exchange(ref _failure, null) is not { } reason || _failureReported) return;
        _failureReported = true;
        Services.log.Write($"Could not write {fileName} ({reason}); the game goes on and retries at the next change.");
    }

    void Write(ReadOnlySpan<byte> bytes)
    {
        try
        {
            _folder.WriteAtomic(fileName, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Interlocked.CompareExchange(ref _failure, e.Message, null);
        }
    }
}
