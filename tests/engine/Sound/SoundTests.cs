namespace Tamu.Engine.Tests;

public sealed class SoundTests
{
    [Fact]
    public void A_mono_clip_is_resampled_scaled_and_heard_on_both_sides()
    {
        using var host = new TestHost();
        var source = new SceneObject().AddComponent<SoundSource>();
        source.PlayOneShot(SoundClip.FromWave(Waves.Mono(24000, 0, 16384)), volumeScale: 0.5f);
        float[] output = new float[10];
        SoundMixer.Mix(output);
        Assert.Equal([0, 0, 0.125f, 0.125f, 0.25f, 0.25f, 0.25f, 0.25f, 0, 0], output);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Without_a_device_a_clip_still_ends_on_time()
    {
        using var host = new TestHost();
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
        byte[] whole = Waves.Mono(8000, 1, 2, 3);
        for (int length = 0; length < whole.Length; length++)
            Assert.Throws<InvalidDataException>(() => SoundClip.FromWave(whole[..length]));
    }
}
