namespace Tamu.Engine;

/// <summary>Sums what the sources play. The host's audio thread pulls the result through <see cref="Mix"/>.</summary>
public static class SoundMixer
{
    /// <summary>The rate of the mix, in frames a second, until the host sets its device's own.</summary>
    public const int SampleRate = 48000;
    public const int Channels = 2;

    sealed class Voice(SoundSource source, SoundClip clip, float scale, bool loop)
    {
        double frame;
        float gain = source.Volume * scale;

        public SoundSource Source => source;

        public bool IsOver => !loop && frame >= clip.FrameCount;

        /// <summary>Takes the source's volume as it stands, with no glide from the gain before.</summary>
        public void Settle() => gain = source.Volume * scale;

        public void Skip(double seconds)
        {
            frame += seconds * clip.SampleRate;
            if (loop)
                frame %= clip.FrameCount;
        }

        /// <summary>Adds the voice to interleaved stereo frames at a rate, its gain gliding across them to the source's volume.</summary>
        /// <remarks>
        /// The clip's end and the loop's wrap are looked for once a stretch: within one, every frame and the one after it
        /// lie in the clip. A clip at the output's rate, at a whole frame, is added as its samples stand.
        /// </remarks>
        public void AddTo(Span<float> output, int rate)
        {
            var samples = clip.Samples;
            int frames = clip.FrameCount;
            double step = (double)clip.SampleRate / rate;
            float target = source.Volume * scale;
            float glide = (target - gain) * Channels / output.Length;
            int done = 0, wanted = output.Length / Channels;
            while (done < wanted && !IsOver)
            {
                int stretch = Math.Min(wanted - done, FramesWithinClip(frames, step));
                var part = output.Slice(done * Channels, Math.Max(stretch, 1) * Channels);
                if (stretch == 0)
                    AddLastFrame(samples, part, step, glide);
                else if (step == 1 && frame == Math.Floor(frame))
                    AddAsTheyStand(samples, part, glide);
                else
                    AddInterpolated(samples, part, step, glide);
                done += Math.Max(stretch, 1);
            }

            // A sum of glides falls a rounding short of where it was going, which would keep a steady gain gliding.
            gain = target;
        }

        // Less one, so that a sum of steps a rounding long never reaches the last frame.
        int FramesWithinClip(int frames, double step) =>
            (int)Math.Clamp(Math.Ceiling((frames - 1 - frame) / step) - 1, 0, int.MaxValue);

        void AddAsTheyStand(ReadOnlySpan<short> samples, Span<float> output, float glide)
        {
            int channels = clip.Channels, right = channels > 1 ? 1 : 0;
            var from = samples[((int)frame * channels)..];
            if (glide == 0)
            {
                float scaled = gain / 32768;
                for (int i = 0, at = 0; i < output.Length; i += Channels, at += channels)
                {
                    output[i] += scaled * from[at];
                    output[i + 1] += scaled * from[at + right];
                }
            }
            else
            {
                float level = gain;
                for (int i = 0, at = 0; i < output.Length; i += Channels, at += channels)
                {
                    output[i] += level * from[at] / 32768;
                    output[i + 1] += level * from[at + right] / 32768;
                    level += glide;
                }

                gain = level;
            }

            frame += output.Length / Channels;
        }

        void AddInterpolated(ReadOnlySpan<short> samples, Span<float> output, double step, float glide)
        {
            int channels = clip.Channels, right = channels > 1 ? 1 : 0;
            (double place, float level) = (frame, gain);
            for (int i = 0; i < output.Length; i += Channels)
            {
                int now = (int)place, at = now * channels;
                float part = (float)(place - now);
                output[i] += level * float.Lerp(samples[at], samples[at + channels], part) / 32768;
                output[i + 1] += level * float.Lerp(samples[at + right], samples[at + channels + right], part) / 32768;
                level += glide;
                place += step;
            }

            (frame, gain) = (place, level);
        }

        // The last frame leads to the first of a loop, or to nothing.
        void AddLastFrame(ReadOnlySpan<short> samples, Span<float> output, double step, float glide)
        {
            int channels = clip.Channels, right = channels > 1 ? 1 : 0;
            int now = (int)frame;
            int next = now + 1 < clip.FrameCount ? now + 1 : loop ? 0 : now;
            float part = (float)(frame - now);
            output[0] += gain * float.Lerp(samples[now * channels], samples[next * channels], part) / 32768;
            output[1] += gain * float.Lerp(samples[now * channels + right], samples[next * channels + right], part) / 32768;
            gain += glide;
            frame += step;
            if (loop)
                frame %= clip.FrameCount;
        }
    }

    static readonly List<Voice> voices = [];

    static SoundMixer() => Runtime.OnReset(() =>
    {
        Paused = HasOutput = false;
        OutputRate = SampleRate;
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

    /// <summary>The device's rate, in frames a second, at which <see cref="Mix"/> fills its buffers.</summary>
    public static int OutputRate
    {
        get;
        set => field = Math.Clamp(value, 8000, 384000);
    } = SampleRate;

    /// <summary>Fills a buffer of interleaved stereo samples at <see cref="OutputRate"/>. Safe on any thread.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        if (Paused)
        {
            // A volume set while every sound is held is where they go on from, not the end of a glide from before the pause.
            lock (voices)
            {
                foreach (var voice in voices)
                    voice.Settle();
            }
            return;
        }
        int rate = OutputRate;
        lock (voices)
        {
            foreach (var voice in voices)
                voice.AddTo(output, rate);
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
