namespace Tamu.Service.Store;

/// <summary>A body that is being read, and the one buffer that all its reads share.</summary>
public sealed record MyAsyncInfo(byte[] ByteArray, Stream MyStream)
{
    /// <summary>The next bytes, valid until the next read; empty at the end.</summary>
    public async ValueTask<ReadOnlyMemory<byte>> Read(long atMost, CancellationToken cancel)
    {
        var room = ByteArray.AsMemory(0, (int)Math.Min(atMost, ByteArray.Length));
        return room[..await MyStream.ReadAsync(room, cancel)];
    }
}
