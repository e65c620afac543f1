namespace Tamu.Engine;

/// <summary>Sums what the sources play. The host's audio thread pulls the result through <see cref="Mix"/>.</summary>
public static class SoundMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    sealed class Voice(SoundSource source, SoundClip clip, float scale, bool loop)
    {
        double frame;
        float gain = source.Volume * scale;

        public SoundSource Source => source;

        public bool IsOver => !loop && frame >= clip.FrameCount;

        public void Skip(double seconds)
        {
            frame += seconds * clip.SampleRate;
            if (loop)
                frame %= clip.FrameCount;
        }

        // The gain glides across the buffer, since a step in it would click.
        public void AddTo(Span<float> output)
        {
            var samples = clip.Samples;
            int frames = clip.FrameCount;
            int channels = clip.Channels;
            float glide = (source.Volume * scale - gain) * Channels / output.Length;
            for (int i = 0; i < output.Length && !IsOver; i += Channels)
            {
                int now = (int)frame;
                int next = now + 1 < frames ? now + 1 : loop ? 0 : now;
                for (int side = 0; side < Channels; side++)
                {
                    int channel = side % channels;
                    float sample = float.Lerp(
                        samples[now * channels + channel], samples[next * channels + channel], (float)(frame - now));
                    output[i + side] += gain * sample / 32768;
                }

                gain += glide;
                Skip(1.0 / SampleRate);
            }
        }
    }

    static readonly List<Voice> voices = [];

    static SoundMixer() => Runtime.OnReset(() =>
    {
        Paused = HasOutput = false;
        lock (voices)
            voices.Clear();
    });

    /// <summary>Holds every sound where it is.</summary>
    public static bool Paused { get; set; }

    /// <summary>Set by a host that calls <see cref="Mix"/>. Without one, sounds run silently by the frame clock.</summary>
    public static bool HasOutput { get; set; }

    /// <summary>Whether any sound is playing, so that a host may let its device sleep while none is. Safe on any thread.</summary>
    public static bool IsSounding
    {
        get
        {
            lock (voices)
                return voices.Count > 0 && !Paused;
        }
    }

    /// <summary>Fills a buffer of interleaved stereo samples. Safe on any thread.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        if (Paused)
            return;
        lock (voices)
        {
            foreach (var voice in voices)
                voice.AddTo(output);
            voices.RemoveAll(static voice => voice.IsOver);
        }
    }

    internal static void Advance(float seconds)
    {
        if (HasOutput || Paused)
            return;
        lock (voices)
        {
            foreach (var voice in voices)
                voice.Skip(seconds);
            voices.RemoveAll(static voice => voice.IsOver);
        }
    }

    internal static void Play(SoundSource source, SoundClip? clip, float scale, bool loop)
    {
        if (clip is not { FrameCount: > 0 } || !source.IsActiveAndEnabled)
            return;
        lock (voices)
            voices.Add(new Voice(source, clip, scale, loop));
    }

    internal static void Stop(SoundSource source)
    {
        lock (voices)
            voices.RemoveAll(voice => voice.Source == source);
    }

    internal static bool IsPlaying(SoundSource source)
    {
        lock (voices)
        {
            foreach (var voice in voices)
            {
                if (voice.Source == source)
                    return true;
            }
        }

        return false;
    }
}
