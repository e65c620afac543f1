using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tamu.Desktop;

/// <summary>Plays the engine's mixer on the default device. Without a device the app is silent.</summary>
sealed unsafe class AudioOutput : IDisposable
{
    const int SamplesAtOnce = 2048 * SoundMixer.Channels;

    // In seconds of sound a buffer that the device is asked for. The thread wakes for each buffer, about 31 times a second
    // where SDL's own 1,024 frames at 48 kHz wake it 47 times, and a click is heard within about two buffers of its frame.
    const double BufferTime = 0.032;

    // In seconds of silence before the device is paused: a click or two in a row leave it running between them.
    const double SilenceBeforePause = 2;

    readonly SDL_AudioStream* stream;
    double silentSince = double.NaN;

    public AudioOutput()
    {
        // ALSA fills the terminal with complaints when it is tried on a machine without a sound card.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio"u8, SDL_HintPriority.SDL_HINT_DEFAULT);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            // Mixed at the device's own rate, the stream hands the samples over as they are, with no resampling of its own.
            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = SoundMixer.Channels, freq = DeviceRate() };
            string frames = ((int)(format.freq * BufferTime)).ToString(CultureInfo.InvariantCulture);
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, frames, SDL_HintPriority.SDL_HINT_DEFAULT);
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
            SoundMixer.OutputRate = format.freq;
        }
        SoundMixer.HasOutput = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!SoundMixer.HasOutput)
            Log.Info($"There is no sound: {SDL_GetError()}");
        else
            LogDevice();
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

    static int DeviceRate()
    {
        SDL_AudioSpec device;
        int frames;
        return SDL_GetAudioDeviceFormat(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &device, &frames) && device.freq is >= 8000 and <= 384000
            ? device.freq
            : SoundMixer.SampleRate;
    }

    void LogDevice()
    {
        SDL_AudioSpec device;
        int frames;
        if (SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &device, &frames) && device.freq > 0)
            Log.Info($"Sound plays through {SDL_GetCurrentAudioDriver()} at {device.freq} Hz, {frames} frames ({1000.0 * frames / device.freq:0} ms) a buffer");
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
