namespace Tamu.Baker;

/// <summary>Stereo sound while it is mixed. Times are in seconds, and full scale is ±1.</summary>
sealed class Track(float seconds, int rate)
{
    readonly Vector2[] frames = new Vector2[(int)(seconds * rate)];

    /// <summary>Adds a sine whose loudness follows the time since its start; pan runs from -1 (left) to 1.</summary>
    public void AddTone(float start, float length, double frequency, float pan, Func<float, float> loudness)
    {
        var gain = new Vector2(MathF.Sqrt((1 - pan) / 2), MathF.Sqrt((1 + pan) / 2));
        var turn = Complex.FromPolarCoordinates(1, Math.Tau * frequency / rate);
        var phase = Complex.One;
        int first = (int)(start * rate);
        for (int i = 0; i < length * rate && first + i < frames.Length; i++)
        {
            frames[first + i] += gain * ((float)phase.Imaginary * loudness((float)i / rate));
            phase *= turn;
        }
    }

    /// <summary>A large soft hall: damped echoes that cross from ear to ear and die away in the time given.</summary>
    public void AddEchoes(float decay)
    {
        var dry = (Vector2[])frames.Clone();
        foreach (float delay in (float[])[0.113f, 0.149f, 0.197f, 0.251f, 0.317f, 0.389f])
        {
            var line = new Vector2[(int)(delay * rate)];
            float feedback = MathF.Pow(0.001f, delay / decay);
            var damped = Vector2.Zero;
            for (int i = 0; i < frames.Length; i++)
            {
                ref var slot = ref line[i % line.Length];
                damped = Vector2.Lerp(damped, slot, 0.5f);
                slot = dry[i] + new Vector2(damped.Y, damped.X) * feedback;
                frames[i] += damped * 0.16f;
            }
        }
    }

    /// <summary>Fades from and to silence, and scales the loudest sample to the peak.</summary>
    public void Master(float fadeIn, float fadeOut, float peak)
    {
        for (int i = 0; i < frames.Length; i++)
            frames[i] *= Shading.Step(0, fadeIn * rate, i) * Shading.Step(0, fadeOut * rate, frames.Length - 1 - i);

        float gain = peak / frames.Max(frame => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
        foreach (ref var frame in frames.AsSpan())
            frame *= gain;
    }

    /// <summary>A WAV file of 16-bit PCM.</summary>
    public byte[] ToWav()
    {
        const short Pcm = 1;
        const short Channels = 2;
        const short FrameLength = 4;
        const short SampleBits = 16;

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + frames.Length * FrameLength);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(rate);
        writer.Write(rate * FrameLength);
        writer.Write(FrameLength);
        writer.Write(SampleBits);
        writer.Write("data"u8);
        writer.Write(frames.Length * FrameLength);
        foreach (var frame in frames)
        {
            writer.Write((short)MathF.Round(frame.X * short.MaxValue));
            writer.Write((short)MathF.Round(frame.Y * short.MaxValue));
        }

        return file.ToArray();
    }
}
