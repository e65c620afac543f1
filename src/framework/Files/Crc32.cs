namespace Tamu;

/// <summary>The checksum of zip and gzip (ISO 3309), which the runtime's zip reader does not verify.</summary>
struct Crc32
{
    const uint Polynomial = 0xEDB88320;

    static readonly uint[] Table = [.. Enumerable.Range(0, 256).Select(TableEntry)];

    public uint Value { get; private set; }

    public void Add(ReadOnlySpan<byte> bytes)
    {
        uint crc = ~Value;
        foreach (byte b in bytes)
            crc = Table[(byte)(crc ^ b)] ^ (crc >> 8);
        Value = ~crc;
    }

    static uint TableEntry(int index)
    {
        uint entry = (uint)index;
        for (int bit = 0; bit < 8; bit++)
            entry = (entry & 1) == 0 ? entry >> 1 : Polynomial ^ (entry >> 1);
        return entry;
    }
}
