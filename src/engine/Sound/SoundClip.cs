/*
 * Turns a wave file held in memory into a clip whose samples can be read in place. FromWave checks
 * the header, then has Chunk walk the file for the format and the data. The clip keeps a view of
 * the file's array, not a copy, so a later write to that array changes the sound.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Tamu.Engine;

/// <summary>A sound in memory: 16-bit samples, mono or interleaved stereo.</summary>
public sealed class SoundClip(ReadOnlyMemory<byte> samples, int channels, int sampleRate) : EngineObject
{
    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(samples.Span);

    public int Channels => channels;

    public int SampleRate => sampleRate;

    /// <summary>
    /// A partial frame at the end is not counted: 10 bytes of stereo are 5 samples but 2 frames.
    /// </summary>
    public int FrameCount => Samples.Length / channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / sampleRate;

    /// <exception cref="InvalidDataException">It is not a whole 16-bit PCM wave file of one or two channels.</exception>
    public static SoundClip FromWave(byte[] file)
    {
        if (file.Length < 12 || !file.AsSpan().StartsWith("RIFF"u8) || !file.AsSpan(8).StartsWith("WAVE"u8))
            throw new InvalidDataException("It is not a wave file.");
        var format = Chunk(file, "fmt "u8).Span;
        if (format is not [1, 0, 1 or 2, 0, _, _, _, _, _, _, _, _, _, _, 16, 0, ..]
            || BinaryPrimitives.ReadInt32LittleEndian(format[4..]) is not (> 0 and var rate))
            throw new InvalidDataException("Only 16-bit PCM in one or two channels can be played.");
        return new SoundClip(Chunk(file, "data"u8), format[2], rate);
    }

    static ReadOnlyMemory<byte> Chunk(byte[] file, ReadOnlySpan<byte> name)
    {
        for (int at = 12; at + 8 <= file.Length;)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
            // Subtracting from the length, where adding to the size could overflow, also keeps the
            // slice below within the array.
            if (size < 0 || size > file.Length - at - 8)
                break;
            if (file.AsSpan(at).StartsWith(name))
                return file.AsMemory(at + 8, size);
            // An odd size is followed by a padding byte: after a chunk at 12 with 5 bytes of data,
            // the next starts at 26.
            at += 8 + size + (size & 1);
        }

        throw new InvalidDataException("The wave file is cut short.");
    }
}
