/*
 * Delays the base class's transition until the solar system is ready, checking once a frame in a
 * routine. If the system is neither ready nor getting ready, the app exits with code 1 instead.
 * Shortcuts are handled only from Init until LoadScene is called.
 */
using Tamu.Initializer;
using Tamu.Initializer.Scene;

namespace Tamu.MaroviaLite.LoadingScreen;

/// <summary>Keeps the splash up until the solar system has drawn its first frame, however long that takes.</summary>
public sealed class MRNLiteRunApplication : RunApplication
{
    /// <summary>Logged at that moment; the benchmark listens for it.</summary>
    public const string ReadyMessage = "The solar system is ready";

    ShortcutInitializer? _shortcut;

    public bool IsReadyForTransition => SolarSystem.Instance is { IsReady: true };

    protected override void Init()
    {
        base.Init();
        _shortcut = ServiceInitializer.Instance<ShortcutInitializer>();
        _shortcut?.ShortcutReceived += OnShortcutReceived;
    }

    /// <summary>
    /// Not an iterator itself, so the handler is removed at the call, before the returned routine
    /// takes its first step.
    /// </summary>
    protected override IEnumerator<Wait> LoadScene(string sceneName)
    {
        _shortcut?.ShortcutReceived -= OnShortcutReceived;
        return base.LoadScene(sceneName);
    }

    protected override void PerformTransition() => StartRoutine(WaitAndPerformTransition());

    IEnumerator<Wait> WaitAndPerformTransition()
    {
        while (!IsReadyForTransition)
        {
            // A missing instance counts as failure too, so the solar system must exist and be
            // getting ready before the transition is requested.
            if (SolarSystem.Instance is not { IsGettingReady: true })
            {
                Log.Error("The solar system could not be started, so Marovia has to close. The errors before this one say why.");
                Application.Exit(1);
                // Without this the loop could go on after the exit request.
                yield break;
            }
            yield return Wait.EndOfFrame;
        }
        Log.Info(ReadyMessage);
        base.PerformTransition();
    }

    void OnShortcutReceived(string type)
    {
        NativeLog.Log("RunApplication.OnShortcutReceived: " + type);
        _shortcut?.ResetShortcut();
    }
}
