/*
 * Checks that NewsStoreWork runs its jobs one at a time away from the test's thread, in the order
 * they were queued, and hands results over while the TestHost is stepped. The tests hold a job on
 * an event, look at what has not happened yet, then release it and step the host.
 */
namespace Tamu.Service.NewsFeed.Tests;

public sealed class NewsStoreWorkTests : IDisposable
{
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_job_queued_while_one_runs_is_done_and_handed_over_in_order()
    {
        using var release = new ManualResetEventSlim();
        List<int> done = [], handed = [];
        // This job blocks the queue while fifty more pile up. The time limit lets it end even if
        // an assertion fails before the release.
        NewsStoreWork.Run(() => release.Wait(TimeSpan.FromMinutes(1)), _ => { });
        for (int job = 0; job < 50; job++)
        {
            // Closures share a for loop's variable, so without this copy a late job would add a
            // later number than its own.
            int each = job;
            NewsStoreWork.Run(() =>
            {
                lock (done)
                    done.Add(each);
                return each;
            }, handed.Add);
        }

        host.Step(10);
        lock (done)
            Assert.Empty(done);

        release.Set();
        host.StepUntil(() => handed.Count == 50);
        Assert.Equal(Enumerable.Range(0, 50), done);
        Assert.Equal(done, handed);
    }

    [Fact]
    public void A_stop_waits_for_the_job_that_runs_drops_what_it_hands_over_and_lets_the_next_run_work()
    {
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        bool finished = false, handed = false;
        NewsStoreWork.Run(() =>
        {
            started.Set();
            release.Wait();
            finished = true;
            return true;
        }, _ => handed = true);
        started.Wait();

        var stopping = new Thread(NewsStoreWork.Stop);
        stopping.Start();
        Assert.False(stopping.Join(TimeSpan.FromMilliseconds(200)), "The stop did not wait for the job.");
        release.Set();
        stopping.Join();
        Assert.True(finished);

        // These steps would deliver the dropped result if it were still waiting.
        host.Step(3);
        Assert.False(handed);

        // The next run's work goes on.
        NewsStoreWork.Run(() => true, _ => handed = true);
        host.StepUntil(() => handed);
    }
}
