using Tamu;

/// <summary>Speaks with the host's voice. Without one, and once disposed, it is silent and every value reads 0.</summary>
public sealed class TextToSpeechAndroidImpl : ITextToSpeechImpl, IDisposable
{
    readonly bool hasStarted;
    ITextToSpeechPlugin? plugin = Host.Find<ITextToSpeechPlugin>();

    static TextToSpeechAndroidImpl() => Runtime.OnReset(() => UseGoogleEngine = false);

    public TextToSpeechAndroidImpl()
    {
        if (UseGoogleEngine)
            plugin?.SetPreferredEngine("com.google.android.tts");
        hasStarted = plugin?.Start() ?? false;
    }

    public static bool UseGoogleEngine { get; set; }

    public float SpeechRate { get => plugin?.SpeechRate ?? 0; set => plugin?.SpeechRate = value; }

    public float Pitch { get => plugin?.Pitch ?? 0; set => plugin?.Pitch = value; }

    public float Volume { get => plugin?.Volume ?? 0; set => plugin?.Volume = value; }

    /// <param name="localeId">Not used: the host chooses the voice.</param>
    public void Speak(string? stringToSpeak, string? localeId)
    {
        if (!string.IsNullOrEmpty(stringToSpeak))
            plugin?.Speak(stringToSpeak);
    }

    public bool IsAvailable() => hasStarted;

    public void Dispose()
    {
        plugin?.Stop();
        plugin = null;
    }
}
