using System.Buffers;
using System.Text.Json;
using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>
/// Writes a record's JSON through a write queue, in buffers that come back once written or overtaken by a newer
/// copy. A record written every spin (the options keep the spin history) then makes its bytes in the same few
/// arrays, not in a new one each time. The bytes are those <see cref="JsonSerializer.SerializeToUtf8Bytes{T}(T, JsonSerializerOptions)"/> makes.
/// </summary>
public sealed class JsonWrites<T>
{
    /// <summary>One serialized copy of the record and the writer that fills it.</summary>
    sealed class Copy(JsonWriterOptions options)
    {
        public readonly ArrayBufferWriter<byte> bytes = new();
        Utf8JsonWriter? _writer;

        public void Fill(T record, JsonSerializerOptions serializer)
        {
            bytes.ResetWrittenCount();
            if (_writer == null) _writer = new Utf8JsonWriter(bytes, options);
            else _writer.Reset();
            JsonSerializer.Serialize(_writer, record, serializer);
        }
    }

    readonly JsonSerializerOptions _serializer;
    readonly JsonWriterOptions _writer;
    readonly WriteQueue<Copy> _queue;
    // Taken on the main thread, given back by the writer's worker.
    readonly Stack<Copy> _free = new();

    /// <param name="write">Writes the bytes of one copy; it runs on the queue's worker when <paramref name="background"/>.</param>
    public JsonWrites(JsonSerializerOptions serializer, Action<ReadOnlyMemory<byte>> write, bool background)
    {
        _serializer = serializer;
        // As the serializer makes its own writer for SerializeToUtf8Bytes, so that the bytes are the same.
        _writer = new JsonWriterOptions
        {
            Encoder = serializer.Encoder, Indented = serializer.WriteIndented, IndentCharacter = serializer.IndentCharacter,
            IndentSize = serializer.IndentSize, NewLine = serializer.NewLine, MaxDepth = serializer.MaxDepth,
        };
        _queue = new WriteQueue<Copy>(copy =>
        {
            try
            {
                write(copy.bytes.WrittenMemory);
            }
            finally
            {
                Give(copy);
            }
        }, (older, newer) =>
        {
            Give(older);
            return newer;
        }, background);
    }

    /// <summary>Writes the record as it is now.</summary>
    public void Post(T record)
    {
        Copy copy;
        lock (_free) copy = _free.Count > 0 ? _free.Pop() : new Copy(_writer);
        copy.Fill(record, _serializer);
        _queue.Post(copy);
    }

    /// <summary>Waits until every posted copy is written.</summary>
    public void Flush() => _queue.Flush();

    void Give(Copy copy)
    {
        lock (_free) _free.Push(copy);
    }
}
