/*
 * Each text gets a process of its own, held in the speaking field until the next text or Stop.
 * Speak ends the old process, starts one with the rate, pitch and volume of that moment, and
 * leaves the writing to a worker. A changed property thus counts from the next text on.
 */
using System.Diagnostics;
using System.Globalization;

namespace Tamu.Desktop;

/// <summary>Speaks through eSpeak NG. A new text cuts the last one short.</summary>
public sealed class EspeakVoice(string program) : ITextToSpeechPlugin
{
    Process? speaking;

    public float SpeechRate { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public float Volume { get; set; } = 1;

    public bool Start()
    {
        using var probe = OtherProgram.Start(program, "--version");
        return probe is not null;
    }

    /// <summary>The text goes in on standard input, where it cannot be taken for an option.</summary>
    public void Speak(string text)
    {
        Stop();
        speaking = OtherProgram.Start(program, "--stdin", "-b", "1",
            "-s", Scaled(SpeechRate, usual: 175, 80, 450),
            "-p", Scaled(Pitch, usual: 50, 0, 99),
            "-a", Scaled(Volume, usual: 100, 0, 200));
        if (speaking is null)
            return;
        // Both outputs are drained, since a full pipe would make the program wait.
        speaking.BeginOutputReadLine();
        speaking.BeginErrorReadLine();
        var input = speaking.StandardInput;
        Task.Run(() => Feed(input, text));
    }

    public void Stop()
    {
        speaking?.Kill();
        speaking?.Dispose();
        speaking = null;
    }

    /// <summary>
    /// A factor of 1 gives the usual value; a speech rate of 3 would give 525 and is held at 450.
    /// </summary>
    static string Scaled(float factor, int usual, int least, int most) =>
        Math.Clamp((int)MathF.Round(factor * usual), least, most).ToString(CultureInfo.InvariantCulture);

    static void Feed(StreamWriter input, string text)
    {
        try
        {
            // Closing the stream tells the program that the text is complete.
            using (input)
                input.Write(text);
        }
        catch (IOException failure)
        {
            Log.Info("The voice ended before its text: " + failure.Message);
        }
    }
}
