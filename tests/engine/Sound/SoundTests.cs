/*
 * Checks what SoundMixer writes into a buffer of left and right floats against values worked out
 * here from the clip's samples, its rate and the gain. Most tests make a TestHost, put a
 * SoundSource on a SceneObject, start it with Play or PlayOneShot, then call Mix, directly or
 * through Mixed, and compare the output. OutputRate and Paused are static, so a test sets them
 * before the Mix they are meant for. The last two tests do not mix: one lets the host's time pass,
 * the other hands cut wave files to the reader.
 */
using System.Runtime.InteropServices;

namespace Tamu.Engine.Tests;

public sealed class SoundTests
{
    /// <summary>
    /// Takes the samples as they lie in memory, frame after frame with the channels side by side,
    /// so a stereo clip needs an even number of them.
    /// </summary>
    static SoundClip Clip(int channels, int rate, short[] samples) =>
        new(MemoryMarshal.AsBytes(samples.AsSpan()).ToArray(), channels, rate);

    // A buffer of the mix, made in pieces of a few frames so that the pieces' ends fall anywhere in the clip.
    static float[] Mixed(int frames, int piece)
    {
        float[] output = new float[frames * SoundMixer.Channels];
        // Counts in floats, two to a frame, and the last piece is cut to what is left: 122 frames
        // in pieces of 37 are mixed as 37, 37, 37 and 11.
        for (int at = 0; at < output.Length; at += piece * SoundMixer.Channels)
            SoundMixer.Mix(output.AsSpan(at, Math.Min(piece * SoundMixer.Channels, output.Length - at)));
        return output;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_clip_at_the_output_rate_plays_its_samples_times_the_gain_exactly(int channels)
    {
        using var host = new TestHost();
        // The product modulo 65536 scatters the values over the 16-bit range, and both ends of
        // that range are added by hand. That gives 102 samples for one channel and 202 for two.
        short[] samples = [.. Enumerable.Range(0, 100 * channels).Select(i => (short)(i * 7919 % 65536 - 32768)), 32767, -32768];
        samples = samples[..(samples.Length / channels * channels)];
        var source = new SceneObject().Add(new SoundSource { Volume = 0.8f });
        source.PlayOneShot(Clip(channels, SoundMixer.SampleRate, samples), volumeScale: 0.3f);

        float[] output = Mixed(samples.Length / channels + 20, piece: 37);

        float gain = 0.8f * 0.3f;
        for (int frame = 0; frame < output.Length / 2; frame++)
        {
            // The 20 frames past the clip's end must be exact zeros. Before it, a mono frame's one
            // sample goes to both sides, since channels - 1 is then 0, while a stereo frame gives
            // its second sample to the right.
            bool played = frame < samples.Length / channels;
            Assert.Equal(played ? gain * samples[frame * channels] / 32768 : 0, output[2 * frame]);
            Assert.Equal(played ? gain * samples[frame * channels + channels - 1] / 32768 : 0, output[2 * frame + 1]);
        }
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_at_another_rate_is_interpolated_between_its_frames()
    {
        using var host = new TestHost();
        var source = new SceneObject().AddComponent<SoundSource>();
        source.PlayOneShot(Clip(1, 32000, [0, 3000, -6000, 9000, 300, 0, 0]));

        // Two output frames to three of the clip's: 0, 2/3, 4/3, 2, 8/3, 10/3 of its frames in.
        float[] output = Mixed(6, piece: 6);

        // Worked by straight lines: 2/3 of the way from 0 to 3000 is 2000, 1/3 from 3000 to -6000
        // is 0, 2/3 from -6000 to 9000 is 4000, and 1/3 from 9000 to 300 is 6100.
        float[] expected = [0, 2000, 0, -6000, 4000, 6100];
        Assert.Equal(expected.SelectMany(sample => new[] { sample / 32768, sample / 32768 }), output, (a, b) => Math.Abs(a - b) < 1e-6);
    }

    [Theory]
    [InlineData(32000, 48000)]
    [InlineData(22050, 44100)]
    [InlineData(44100, 48000)]
    public void A_sine_resampled_to_the_output_rate_stays_the_same_sine(int clipRate, int outputRate)
    {
        using var host = new TestHost();
        SoundMixer.OutputRate = outputRate;
        const double Hertz = 440, Amplitude = 20000;
        // Half a second of clip for a quarter second of output, so the clip's end stays out of the
        // comparison.
        short[] samples = [.. Enumerable.Range(0, clipRate / 2).Select(i => (short)Math.Round(Amplitude * Math.Sin(2 * Math.PI * Hertz * i / clipRate)))];
        new SceneObject().AddComponent<SoundSource>().PlayOneShot(Clip(1, clipRate, samples));

        float[] output = Mixed(outputRate / 4, piece: 333);

        // Straight lines between samples fall short of a sine's curve by at most (2 pi f / rate)^2 / 8 of its amplitude.
        double bow = Math.Pow(2 * Math.PI * Hertz / clipRate, 2) / 8, allowed = (bow + 1 / Amplitude) * Amplitude / 32768;
        for (int frame = 0; frame < output.Length / 2; frame++)
        {
            double expected = Amplitude * Math.Sin(2 * Math.PI * Hertz * frame / outputRate) / 32768;
            // Beside the bow, one unit of a 16-bit sample is allowed, which covers the rounding to
            // short. At 22050 Hz the bow is about 39 units of the amplitude's 20000.
            Assert.True(Math.Abs(output[2 * frame] - expected) <= allowed, $"Frame {frame}: {output[2 * frame]} for {expected}");
            Assert.Equal(output[2 * frame], output[2 * frame + 1]);
        }
    }

    [Theory]
    [InlineData(48000)]
    [InlineData(24000)]
    [InlineData(19200)]
    public void A_loop_wraps_and_a_change_of_volume_glides_across_buffers(int rate)
    {
        using var host = new TestHost();
        short[] samples = [1000, -2000, 4000, 8000, -16000];
        var source = new SceneObject().Add(new SoundSource { Clip = Clip(1, rate, samples), Loop = true });
        source.Play();

        const int Frames = 4;
        float[] output = new float[3 * Frames * 2];
        SoundMixer.Mix(output.AsSpan(0, Frames * 2));
        // Set between two buffers, so the glide has the whole second buffer to run in.
        source.Volume = 0.3f;
        SoundMixer.Mix(output.AsSpan(Frames * 2, Frames * 2));
        SoundMixer.Mix(output.AsSpan(Frames * 4, Frames * 2));

        for (int frame = 0; frame < 3 * Frames; frame++)
        {
            // Where the loop stands, and the straight line from that frame to the next, the first after the last.
            double at = frame * (double)rate / SoundMixer.SampleRate % samples.Length;
            int now = (int)at;
            // At 19200 Hz the last frame stands at 4.4, between the last sample and the first:
            // -16000 + 17000 * 0.4 = -9200.
            double sample = samples[now] + (samples[(now + 1) % samples.Length] - samples[now]) * (at - now);
            // The glide starts from the old gain: the second buffer's frames have 1, 0.825, 0.65
            // and 0.475, and 0.3 is reached with the first frame of the third.
            double gain = frame < Frames ? 1 : frame < 2 * Frames ? 1 - 0.7 * (frame - Frames) / Frames : 0.3;
            Assert.Equal(gain * sample / 32768, output[2 * frame], 6);
            Assert.Equal(output[2 * frame], output[2 * frame + 1]);
        }

        // Once the glide is over, the gain stands at the volume itself.
        if (rate == SoundMixer.SampleRate)
            Assert.Equal([0.3f * samples[3] / 32768, 0.3f * samples[4] / 32768], output[(Frames * 4)..(Frames * 4 + 4)].Where((_, i) => i % 2 == 0));
        Assert.True(source.IsPlaying);
    }
    [Fact]
    public void A_sound_silenced_while_paused_goes_on_silent_with_no_burst_of_its_volume_before()
    {
        using var host = new TestHost();
        var source = new SceneObject().Add(new SoundSource { Clip = Clip(1, SoundMixer.SampleRate, [8000, -8000]), Loop = true });
        source.Play();
        float[] output = new float[64];
        SoundMixer.Mix(output);
        Assert.Equal(8000f / 32768, output[0]);

        SoundMixer.Paused = true;
        // The volume changes while nothing is heard, so a glide from 1 to 0 begun after the pause
        // would be the burst this test looks for.
        source.Volume = 0;
        SoundMixer.Mix(output);
        SoundMixer.Paused = false;
        SoundMixer.Mix(output);

        // The buffer still held the loud first mix, so zeros also show that the old contents are
        // not left in it or added to.
        Assert.All(output, sample => Assert.Equal(0, sample));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_mono_clip_is_resampled_scaled_and_heard_on_both_sides()
    {
        using var host = new TestHost();
        var source = new SceneObject().AddComponent<SoundSource>();
        source.PlayOneShot(SoundClip.FromWave(Waves.Mono(24000, 0, 16384)), volumeScale: 0.5f);
        float[] output = new float[10];
        SoundMixer.Mix(output);
        // The clip advances half a frame per output frame: 0, 8192, 16384, then 16384 held for the
        // half frame after the last sample, then silence. At a gain of 0.5, 16384 becomes 0.25.
        Assert.Equal([0, 0, 0.125f, 0.125f, 0.25f, 0.25f, 0.25f, 0.25f, 0, 0], output);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Without_a_device_a_clip_still_ends_on_time()
    {
        using var host = new TestHost();
        // Ten samples at 10 Hz last one second, so the source must still play at 0.9 seconds and
        // have stopped by 1.1.
        var source = new SceneObject().Add(new SoundSource { Clip = SoundClip.FromWave(Waves.Mono(10, new short[10])) });
        source.Play();
        host.Run(0.9);
        Assert.True(source.IsPlaying);
        host.Run(0.2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_wave_file_cut_anywhere_is_refused()
    {
        // Each shorter length is tried, from no bytes at all to one byte short, so cuts inside the
        // header and inside the samples are both covered.
        byte[] whole = Waves.Mono(8000, 1, 2, 3);
        for (int length = 0; length < whole.Length; length++)
            Assert.Throws<InvalidDataException>(() => SoundClip.FromWave(whole[..length]));
    }
}
