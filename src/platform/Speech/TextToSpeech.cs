/// <summary>Spoken output.</summary>
public sealed class TextToSpeech : ITextToSpeechImpl, IDisposable
{
    static TextToSpeech? instance;

    /// <summary>
    /// Created along with the instance and starts the voice at once, so
    /// TextToSpeechAndroidImpl.UseGoogleEngine has to be set before the first read of Instance.
    /// </summary>
    readonly TextToSpeechAndroidImpl impl = new();

    static TextToSpeech() => Runtime.OnReset(() =>
    {
        // Disposed before it is dropped, as this stops the voice; clearing the reference alone
        // would let it talk on.
        instance?.Dispose();
        instance = null;
    });

    TextToSpeech()
    {
    }

    public static TextToSpeech Instance => instance ??= new TextToSpeech();

    public float SpeechRate { get => impl.SpeechRate; set => impl.SpeechRate = value; }

    public float Pitch { get => impl.Pitch; set => impl.Pitch = value; }

    public float Volume { get => impl.Volume; set => impl.Volume = value; }

    public void Speak(string? text, string? localeId) => impl.Speak(text, localeId);

    public bool IsAvailable() => impl.IsAvailable();

    public void Dispose() => impl.Dispose();
}
