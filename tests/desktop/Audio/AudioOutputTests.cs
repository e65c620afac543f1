/*
 * Follows the sound device through sleep, waking and sleep again. The test hands Follow its own
 * times in seconds, so silence passes without waiting, but the short sound plays out in real time.
 */
using SDL;
using static SDL.SDL3;

namespace Tamu.Desktop.Tests;

public sealed class AudioOutputTests
{
    [Fact]
    public void The_sound_device_sleeps_after_two_silent_seconds_and_wakes_for_the_next_sound()
    {
        using var host = new TestHost();
        // The hint must be set before AudioOutput opens a device; the dummy driver lets the test
        // run without sound hardware.
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        using var audio = new AudioOutput();
        Assert.True(SoundMixer.HasOutput);

        audio.Follow(10);
        audio.Follow(11.9);
        Assert.True(audio.IsRunning);
        audio.Follow(12.1);
        Assert.False(audio.IsRunning);

        // A tenth of a second of sound, at the next frame.
        var source = new SceneObject().AddComponent<SoundSource>();
        source.PlayOneShot(SoundClip.FromWave(Waves.Mono(8000, new short[800])));
        audio.Follow(12.2);
        Assert.True(audio.IsRunning);
        Assert.True(SpinWait.SpinUntil(() => !SoundMixer.IsSounding, TimeSpan.FromSeconds(10)), "The device never played the sound.");
        // Silence is first seen at 13, so 14.9 is still within the two seconds and 15.1 is past
        // them.
        audio.Follow(13);
        audio.Follow(14.9);
        Assert.True(audio.IsRunning);
        audio.Follow(15.1);
        Assert.False(audio.IsRunning);
    }
}
