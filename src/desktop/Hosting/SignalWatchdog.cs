using System.Runtime.InteropServices;

namespace Tamu.Desktop;

/// <summary>
/// Turns the first Ctrl+C, SIGTERM or SIGHUP (the terminal that started the app has closed) into a request to close, as
/// closing the window does, so that all is saved. When the loop has not stopped within its patience, the process ends
/// with the shell's code for the signal: 130, 143 or 129.
/// </summary>
/// <remarks>A frame that never ends would otherwise keep the signal from being seen at all. A second signal takes its usual
/// course. Signals arrive on a thread of their own and the timer runs on the pool, so the flags are volatile.</remarks>
public sealed class SignalWatchdog(TimeSpan patience, Action<int> exit) : IDisposable
{
    Timer? timer;
    volatile bool closing;
    volatile bool stopped;

    /// <summary>Whether a signal has asked the app to close.</summary>
    public bool IsClosing => closing;

    public static int ExitCode(PosixSignal signal) => 128 + signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        _ => 15,
    };

    public void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !closing;
        if (!closing)
            timer = new Timer(_ => EndIfStuck(signal.Signal), null, patience, Timeout.InfiniteTimeSpan);
        closing = true;
    }

    /// <summary>The loop has ended: from now on the app stops by itself.</summary>
    public void Stopped() => stopped = true;

    public void Dispose() => timer?.Dispose();

    void EndIfStuck(PosixSignal signal)
    {
        if (stopped)
            return;
        Console.Error.WriteLine(
            $"Marovia did not come to a stop within {patience.TotalMilliseconds} ms of {signal}, and ends now.");
        exit(ExitCode(signal));
    }
}
