namespace Tamu;

/// <summary>The host's speech input. It calls back on any thread. A desktop has none.</summary>
public interface ISpeechRecognizer
{
    bool IsAvailable { get; }

    void RegisterCallbacks(SpeechRecognition.OnRecognitionError error, SpeechRecognition.OnRecognitionResult result,
        SpeechRecognition.OnPartialRecognitionResult partialResult);

    void Start(string localeId);

    void Stop();
}
