using System.Runtime.InteropServices;

namespace Spinhall.Desktop.Art;

/// <summary>
/// Pixels outside the managed heap, given back to the system the moment the last holder lets go: a picture's
/// bytes are large and live only from decoding to upload, and the collector would keep them (and the process's
/// memory) long after. Each holder takes a share and disposes it; the bytes go with the last share.
/// </summary>
public sealed unsafe class PixelBuffer : IDisposable
{
    byte* _bytes;
    int _holders = 1;

    PixelBuffer(int length)
    {
        _bytes = (byte*)NativeMemory.AllocZeroed((nuint)Math.Max(1, length));
        this.length = length;
        GC.AddMemoryPressure(Math.Max(1, length));
    }

    public static PixelBuffer Allocate(int length) => new(length);

    public static PixelBuffer From(ReadOnlySpan<byte> bytes)
    {
        var buffer = new PixelBuffer(bytes.Length);
        bytes.CopyTo(buffer.span);
        return buffer;
    }

    public int length { get; }

    public nint address => _bytes != null ? (nint)_bytes : throw new ObjectDisposedException(nameof(PixelBuffer));

    public Span<byte> span => new((void*)address, length);

    /// <summary>Another holder of the same bytes, or null when they are already gone.</summary>
    public PixelBuffer? Share()
    {
        for (var n = Volatile.Read(ref _holders); n > 0; n = Volatile.Read(ref _holders))
            if (Interlocked.CompareExchange(ref _holders, n + 1, n) == n) return this;
        return null;
    }

    public void Dispose()
    {
        if (Interlocked.Decrement(ref _holders) == 0) Free();
    }

    void Free()
    {
        var bytes = _bytes;
        _bytes = null;
        if (bytes == null) return;
        NativeMemory.Free(bytes);
        GC.RemoveMemoryPressure(Math.Max(1, length));
        GC.SuppressFinalize(this);
    }

    // A buffer whose holders were lost to an error is still given back, later.
    ~PixelBuffer() => Free();
}
