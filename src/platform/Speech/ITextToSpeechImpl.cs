/// <summary>A way of speaking. Rate, pitch and volume are factors, 1 being the voice's own.</summary>
public interface ITextToSpeechImpl
{
    float SpeechRate { get; set; }

    float Pitch { get; set; }

    float Volume { get; set; }

    void Speak(string? stringToSpeak, string? localeId);

    bool IsAvailable();
}
