using System.Buffers;
using System.Text;

namespace Tamu.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>The engine's console. Safe on any thread.</summary>
/// <remarks>
/// Lines often carry outside text, such as links and server answers, so control characters reach no handler as they
/// are: they are written as escapes, but for the line feed, after which an indent follows, so that no text can start a
/// line that looks like one of the log's own.
/// </remarks>
public static class Log
{
    public delegate void MessageHandler(string message, string stackTrace, LogLevel level);

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event MessageHandler? MessageReceived;

    /// <summary>When false, information lines are dropped; warnings and errors never are.</summary>
    public static bool InfoEnabled { get; set; } = true;

    // C0 controls but the tab, C1 controls, delete, and the separators that some viewers take for line breaks.
    static readonly SearchValues<char> Controls = SearchValues.Create(
        "\0\u0001\u0002\u0003\u0004\u0005\u0006\a\b\n\v\f\r\u000E\u000F\u0010\u0011\u0012\u0013\u0014\u0015\u0016"
        + "\u0017\u0018\u0019\u001A\u001B\u001C\u001D\u001E\u001F\u007F\u0080\u0081\u0082\u0083\u0084\u0085\u0086\u0087"
        + "\u0088\u0089\u008A\u008B\u008C\u008D\u008E\u008F\u0090\u0091\u0092\u0093\u0094\u0095\u0096\u0097\u0098"
        + "\u0099\u009A\u009B\u009C\u009D\u009E\u009F\u2028\u2029");

    public static void Info(string message)
    {
        if (InfoEnabled)
            MessageReceived?.Invoke(Escape(message), "", LogLevel.Info);
    }

    public static void Warning(string message) => MessageReceived?.Invoke(Escape(message), "", LogLevel.Warning);

    public static void Error(string message) => MessageReceived?.Invoke(Escape(message), "", LogLevel.Error);

    public static void Exception(Exception exception) => MessageReceived?.Invoke(
        Escape($"{exception.GetType().Name}: {exception.Message}"), Escape(exception.ToString()), LogLevel.Exception);

    /// <summary>
    /// The text with its control characters written as escapes, and an indent after each line feed where the next line
    /// has none; the same string when there is nothing to do.
    /// </summary>
    public static string Escape(string text)
    {
        int first = text.AsSpan().IndexOfAny(Controls);
        if (first < 0)
            return text;
        var escaped = new StringBuilder(text.Length + 16).Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!Controls.Contains(c) || (c == '\r' && OperatingSystem.IsWindows() && i + 1 < text.Length && text[i + 1] == '\n'))
                escaped.Append(c);
            else if (c == '\n')
                escaped.Append(i + 1 < text.Length && text[i + 1] is not (' ' or '\t' or '\r' or '\n') ? "\n  " : "\n");
            else if (c == '\r')
                escaped.Append("\\r");
            else
                escaped.Append("\\u").Append(((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
        }
        return escaped.ToString();
    }

    internal static void Reset()
    {
        MessageReceived = null;
        InfoEnabled = true;
    }
}
