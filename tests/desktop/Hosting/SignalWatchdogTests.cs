/*
 * Feeds signals to the watchdog directly, without raising any in the process, and records the exit
 * code it would end with.
 */
using System.Runtime.InteropServices;

namespace Tamu.Desktop.Tests;

public class SignalWatchdogTests
{
    static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// Exit codes are 128 plus the signal's number: SIGINT is 2, which gives 130. Null means that
    /// the app stopped in time.
    /// </summary>
    [Theory]
    [InlineData(PosixSignal.SIGINT, false, 130)]
    [InlineData(PosixSignal.SIGTERM, false, 143)]
    [InlineData(PosixSignal.SIGTERM, true, null)]
    [InlineData(PosixSignal.SIGHUP, false, 129)]
    public void A_signal_asks_the_app_to_close_and_ends_it_with_the_shells_code_if_it_does_not(
        PosixSignal kind, bool stopsInTime, int? exitCode)
    {
        using var ended = new ManualResetEventSlim();
        int? code = null;
        using var watchdog = new SignalWatchdog(Patience, given =>
        {
            code = given;
            ended.Set();
        });
        var first = new PosixSignalContext(kind);

        watchdog.OnSignal(first);
        if (stopsInTime)
            watchdog.Stopped();

        Assert.True(first.Cancel);
        Assert.True(watchdog.IsClosing);
        // An expected end may take up to 2 s on a slow machine; its absence is watched for 200 ms.
        Assert.Equal(exitCode is not null, ended.Wait(Patience * (exitCode is null ? 4 : 40)));
        Assert.Equal(exitCode, code);
    }

    [Fact]
    public void A_second_signal_takes_its_usual_course()
    {
        // A minute's patience keeps the forced end out of this test.
        using var watchdog = new SignalWatchdog(TimeSpan.FromMinutes(1), _ => { });
        watchdog.OnSignal(new PosixSignalContext(PosixSignal.SIGINT));
        var second = new PosixSignalContext(PosixSignal.SIGINT);

        watchdog.OnSignal(second);

        Assert.False(second.Cancel);
    }
}
