using System.Runtime.InteropServices;

namespace Tamu.Engine;

/// <summary>
/// Bytes outside the managed heap, for large data that lives briefly, as a texture file on its way to the device. Freed,
/// a block of that size goes straight back to the system, where a large array would wait for a full collection.
/// </summary>
/// <remarks>Whoever holds it disposes it; one that is forgotten is freed when it is collected.</remarks>
public sealed unsafe class NativeBytes : IDisposable
{
    byte* start;

    /// <summary>Uninitialised bytes.</summary>
    public NativeBytes(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        start = (byte*)NativeMemory.Alloc((nuint)Math.Max(length, 1));
        Length = length;
    }

    ~NativeBytes() => Free();

    public int Length { get; private set; }

    /// <exception cref="ObjectDisposedException">The bytes have been freed.</exception>
    public Span<byte> Span => start is not null ? new(start, Length) : throw new ObjectDisposedException(nameof(NativeBytes));

    /// <summary>Reads from a stream until the bytes are full or the stream ends, and keeps only what was read.</summary>
    public static NativeBytes Read(Stream stream, int length)
    {
        var bytes = new NativeBytes(length);
        bytes.Length = stream.ReadAtLeast(bytes.Span, length, throwOnEndOfStream: false);
        return bytes;
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    void Free()
    {
        NativeMemory.Free(start);
        start = null;
        Length = 0;
    }
}
