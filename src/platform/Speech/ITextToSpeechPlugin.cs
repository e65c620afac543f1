namespace Tamu;

/// <summary>The host's voice. Rate, pitch and volume are factors, 1 being the voice's own.</summary>
public interface ITextToSpeechPlugin
{
    float SpeechRate { get; set; }

    float Pitch { get; set; }

    float Volume { get; set; }

    /// <summary>For hosts that have several engines.</summary>
    void SetPreferredEngine(string packageName)
    {
    }

    /// <returns>Whether there is an engine to speak with.</returns>
    bool Start();

    /// <summary>Returns at once.</summary>
    void Speak(string text);

    void Stop();
}
