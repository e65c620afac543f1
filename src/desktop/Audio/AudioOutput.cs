using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tamu.Desktop;

/// <summary>Plays the engine's mixer on the default device. Without a device the app is silent.</summary>
sealed unsafe class AudioOutput : IDisposable
{
    const int SamplesAtOnce = 1024 * SoundMixer.Channels;

    // In seconds of silence before the device is paused: a click or two in a row leave it running between them.
    const double SilenceBeforePause = 2;

    readonly SDL_AudioStream* stream;
    double silentSince = double.NaN;

    public AudioOutput()
    {
        // ALSA fills the terminal with complaints when it is tried on a machine without a sound card.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio"u8, SDL_HintPriority.SDL_HINT_DEFAULT);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = SoundMixer.Channels, freq = SoundMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        SoundMixer.HasOutput = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!SoundMixer.HasOutput)
            Log.Info($"There is no sound: {SDL_GetError()}");
    }

    /// <summary>Whether the device is asking for sound now.</summary>
    public bool IsRunning => stream is not null && !SDL_AudioStreamDevicePaused(stream);

    /// <summary>
    /// Pauses the device once nothing has played for a while, so that its thread sleeps while the app is silent, and resumes
    /// it as soon as something plays. Called on the main thread after each frame's update, in which sounds start.
    /// </summary>
    public void Follow(double now)
    {
        if (stream is null || !SoundMixer.HasOutput)
            return;
        if (SoundMixer.IsSounding)
        {
            silentSince = double.NaN;
            if (!IsRunning)
                SDL_ResumeAudioStreamDevice(stream);
            return;
        }
        if (double.IsNaN(silentSince))
            silentSince = now;
        if (now - silentSince >= SilenceBeforePause && IsRunning)
            SDL_PauseAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        SoundMixer.HasOutput = false;
    }

    // Runs on SDL's audio thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int FrameBytes = SoundMixer.Channels * sizeof(float);
        float* samples = stackalloc float[SamplesAtOnce];
        for (int left = (bytesWanted + FrameBytes - 1) / FrameBytes * SoundMixer.Channels; left > 0; left -= SamplesAtOnce)
        {
            int count = Math.Min(left, SamplesAtOnce);
            SoundMixer.Mix(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
