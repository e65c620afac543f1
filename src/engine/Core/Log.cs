namespace Tamu.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>The engine's console. Safe on any thread.</summary>
public static class Log
{
    public delegate void MessageHandler(string message, string stackTrace, LogLevel level);

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event MessageHandler? MessageReceived;

    /// <summary>When false, information lines are dropped; warnings and errors never are.</summary>
    public static bool InfoEnabled { get; set; } = true;

    public static void Info(string message)
    {
        if (InfoEnabled)
            MessageReceived?.Invoke(message, "", LogLevel.Info);
    }

    public static void Warning(string message) => MessageReceived?.Invoke(message, "", LogLevel.Warning);

    public static void Error(string message) => MessageReceived?.Invoke(message, "", LogLevel.Error);

    public static void Exception(Exception exception) =>
        MessageReceived?.Invoke($"{exception.GetType().Name}: {exception.Message}", exception.ToString(), LogLevel.Exception);

    internal static void Reset()
    {
        MessageReceived = null;
        InfoEnabled = true;
    }
}
