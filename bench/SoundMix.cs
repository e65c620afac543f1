using System.Runtime.InteropServices;
using Tamu.Testing;

namespace Tamu.Marovia.Bench;

/// <summary>What the audio thread spends mixing a second of the music, in buffers such as the device asks for.</summary>
/// <remarks>The music is stereo at 22,050 Hz, as the packaged tracks are; the click is mono at 44,100 Hz.</remarks>
static class SoundMix
{
    const int FramesABuffer = 1536;

    public static void Measure()
    {
        using var host = new TestHost();
        var random = new Random(1);
        short[] Noise(int count) => [.. Enumerable.Range(0, count).Select(_ => (short)random.Next(-8000, 8000))];
        var music = new SoundClip(MemoryMarshal.AsBytes(Noise(2 * 22050 * 60).AsSpan()).ToArray(), 2, 22050);
        var click = new SoundClip(MemoryMarshal.AsBytes(Noise(44100 * 60).AsSpan()).ToArray(), 1, 44100);

        foreach (int rate in (int[])[48000, 44100])
        {
            SoundMixer.OutputRate = rate;
            Figures.Print($"sound_music_at_{rate}_us_per_second", Cost(music, rate));
            Figures.Print($"sound_click_at_{rate}_us_per_second", Cost(click, rate));
        }
    }

    static double Cost(SoundClip clip, int rate)
    {
        var source = new SceneObject().AddComponent<SoundSource>();
        source.PlayOneShot(clip);
        float[] buffer = new float[FramesABuffer * SoundMixer.Channels];
        int buffers = rate / FramesABuffer;
        for (int i = 0; i < buffers; i++)
            SoundMixer.Mix(buffer);
        double[] seconds = Figures.Sample(20, () =>
        {
            for (int i = 0; i < buffers; i++)
                SoundMixer.Mix(buffer);
        });
        source.Stop();
        return seconds.Median() * 1000 * rate / (buffers * FramesABuffer);
    }
}
