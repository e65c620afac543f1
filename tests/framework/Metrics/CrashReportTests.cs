/*
 * Checks that crash reports are held back until the platform says its dependencies are available,
 * and that the log file stays whole across threads and runs. RecordingPlatform stands in for the
 * crash service: a test calls Report to give the result of the check, then steps the app so that
 * it takes effect.
 */
using Tamu.Initializer;
using Tamu.Metrics;

namespace Tamu.Tests;

public class CrashReportTests : EngineTest
{
    readonly RecordingPlatform platform;

    public CrashReportTests() => platform = new RecordingPlatform();

    [Fact]
    public void Reports_wait_for_the_platform_and_only_the_newest_are_kept()
    {
        OtherThread.Run(() => CrashlyticsHelper.LogException(new InvalidOperationException("fault")));
        for (int i = 0; i < 1000; i++)
            CrashlyticsHelper.Log($"step {i}");
        CrashlyticsHelper.SetCustomKey("key", "value");
        App.Step();

        platform.Report(DependencyStatus.Available);
        // The result is taken up in the next step, so until then nothing counts as resolved and
        // nothing is sent.
        Assert.False(FirebaseInitializer.Instance.IsDependenciesResolved);
        Assert.Empty(platform.Received);

        App.Step();
        var newest = Enumerable.Range(0, 1000).TakeLast(CrashlyticsHelper.MaxHeldBack).Select(i => $"step {i}");
        // The order of sending is keys, log lines, exceptions, then the switch for collection. It
        // does not follow the order of the calls, where the exception came first and the key last.
        Assert.Equal(["key=value", .. newest, "fault", "collect True"], platform.Received);
    }

    [Fact]
    public void A_failed_check_is_told_and_nothing_is_ever_sent()
    {
        CrashlyticsHelper.Log("step");
        App.Step();
        platform.Report(DependencyStatus.Missing);
        App.Step();
        Assert.Equal(["Could not resolve all Firebase dependencies: Missing"], App.Errors);
        Assert.Empty(platform.Received);
    }

    [Fact]
    public void Another_thread_never_creates_the_dispatcher()
    {
        using var bare = new TestHost();
        OtherThread.Run(() => CrashlyticsHelper.Log("early"));
        Assert.False(Dispatcher.HasInstance);
    }

    [Fact]
    public void The_log_file_keeps_whole_lines_from_all_threads_and_the_run_before()
    {
        FileLogger.Instance.StartLog();
        Parallel.For(0, 200, _ => Log.Info("line"));
        Restart();
        // Starting the log again after a restart keeps the first run as prev_log.txt and numbers
        // the new lines from 0.
        FileLogger.Instance.StartLog();
        Log.Error("fault");
        FileLogger.Instance.Flush();

        Assert.Equal(Enumerable.Range(0, 200).Select(i => $"{i}: Log: line stack: "), File.ReadLines(Home["data/prev_log.txt"]));
        FileLogger.Instance.StopLog();
        Assert.Equal(["0: Error: fault stack: "], File.ReadLines(Home["data/current_log.txt"]));
    }
}
