using System.Collections.Concurrent;

namespace Tamu;

/// <summary>Lines for the engine's console, from any thread. Tags and their colours are accepted and not written.</summary>
public static class NativeLog
{
    [ProcessWide("filled by static constructors, which run once in a process")]
    static readonly IDictionary<string, Color> RegisteredTagColors = new ConcurrentDictionary<string, Color>();

    public static void Log(string str) => Engine.Log.Info(str);

    public static void Log(string tag, string str) => Log(str);

    public static void LogError(string str) => Engine.Log.Error(str);

    /// <exception cref="ArgumentException">The tag has a colour already.</exception>
    public static void RegisterTagColor(string tag, Color color) => RegisteredTagColors.Add(tag, color);
}
