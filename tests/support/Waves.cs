using System.Runtime.InteropServices;

namespace Tamu.Testing;

/// <summary>Sound files made in place.</summary>
public static class Waves
{
    /// <summary>A mono wave file of 16-bit samples at a rate.</summary>
    public static byte[] Mono(int rate, params short[] samples) =>
    [
        .. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, .. BitConverter.GetBytes(rate), 0, 0, 0, 0, 2, 0, 16, 0,
        .. "data"u8, .. BitConverter.GetBytes(samples.Length * 2), .. MemoryMarshal.AsBytes(samples.AsSpan()),
    ];
}
