/*
 * Checks how work posted from other threads reaches the main thread, and how the two queues built
 * for longer jobs order it. Posts and jobs only record what ran, and the test steps the frames
 * itself through App, so each result is tied to a known frame. Jobs of the async queue end when
 * their callback is called; background jobs run while the test keeps stepping, which is why those
 * tests wait with StepUntil and collect into concurrent queues.
 */
using System.Collections.Concurrent;

namespace Tamu.Tests;

public class DispatcherTests : EngineTest
{
    readonly List<string> steps = [];

    [Fact]
    public void Actions_run_in_order_on_the_main_thread_and_one_that_throws_loses_no_other()
    {
        OtherThread.Run(() =>
        {
            Dispatcher.Add(() => steps.Add($"main: {Runtime.IsMainThread}"));
            Dispatcher.Add(() => throw new InvalidOperationException("broken"));
            // The inner post is made while the posted actions are being run, so it must wait for
            // the second step; the first assertion would find it in the list otherwise.
            Dispatcher.Add(() => Dispatcher.Add(() => steps.Add("next frame")));
            Dispatcher.Add(() => steps.Add("last"));
        });
        App.Step();
        Assert.Equal(["main: True", "last"], steps);
        Assert.Contains("broken", Assert.Single(App.Errors));
        App.Step();
        Assert.Equal("next frame", steps[^1]);
    }

    [Fact]
    public void An_action_posted_from_another_thread_wakes_a_resting_host()
    {
        var waker = new CountingWaker();
        Host.Provide<IFrameWaker>(waker);
        OtherThread.Run(() => Dispatcher.Add(() => steps.Add("ran")));
        // Checked before any step, so it is the post itself that wakes the host.
        Assert.Equal(1, waker.Wakes);
        App.Step();
        Assert.Equal(["ran"], steps);
    }

    [Fact]
    public void Posting_is_an_error_before_the_dispatcher_exists_and_silent_after_it_has_gone()
    {
        using var bare = new TestHost();
        Dispatcher.Add(() => steps.Add("early"));
        // The early post is refused rather than kept: creating the dispatcher and stepping does
        // not run it, and it accounts for the single error. The late one adds none.
        Dispatcher.Instance.Ensure();
        bare.Step();
        Dispatcher.Instance.DestroyNow();
        Dispatcher.Add(() => steps.Add("late"));
        Assert.Empty(steps);
        Assert.StartsWith("Instance of Dispatcher hasn't been created.", Assert.Single(bare.Errors));
    }

    [Fact]
    public void An_async_job_holds_the_queue_from_its_start_until_it_is_done()
    {
        var queue = new AsyncWorkQueue();
        Action finishFirst = null!;
        queue.EnqueueWork(done =>
        {
            finishFirst = done;
            queue.EnqueueWork(_ => throw new InvalidOperationException("broken"));
            queue.EnqueueWork(_ => steps.Add("cancelled")).Cancel();
            queue.EnqueueWork(_ => steps.Add("second"));
            queue.EnqueueWork(_ => steps.Add("third"));
        });
        App.Step();
        Assert.Empty(steps);

        // Completion may come from another thread, and the repeated call must count once. If it
        // counted twice, it would also finish "second" and let "third" start. As "second" never
        // reports completion, the queue stays busy.
        OtherThread.Run(finishFirst);
        finishFirst();
        App.Step(2);
        Assert.Equal(["second"], steps);
        Assert.True(queue.IsProcessing());
        Assert.StartsWith("AsyncWorkQueue.ProcessNextWork: action crash: broken", Assert.Single(App.Lines));
    }

    [Fact]
    public void Background_jobs_run_in_order_past_failures_and_clearing_spares_the_running_one()
    {
        var queue = new BackgroundWorkQueue();
        var ran = new ConcurrentQueue<int>();
        using var gate = new SemaphoreSlim(0);
        queue.EnqueueWork(() =>
        {
            ran.Enqueue(1);
            gate.Wait();
            ran.Enqueue(2);
        });
        queue.EnqueueWork(() => ran.Enqueue(-1));
        // The first job must have started and be waiting at the gate, or Clear could find it still
        // pending.
        App.StepUntil(() => !ran.IsEmpty);

        queue.Clear();
        queue.EnqueueWork(() => throw new InvalidOperationException("broken"));
        queue.EnqueueWork(() => ran.Enqueue(-2)).Cancel();
        queue.EnqueueWork(() => ran.Enqueue(3));
        gate.Release();
        App.StepUntil(() => !queue.IsProcessing());
        Assert.Equal([1, 2, 3], ran);
        Assert.StartsWith("BackgroundWorkQueue: Exception in work: broken IN ", Assert.Single(App.Errors));
    }

    [Fact]
    public void A_background_job_added_while_a_batch_runs_waits_for_the_next_frame()
    {
        var queue = new BackgroundWorkQueue();
        bool framePassed = false, sawFrame = false;
        var ran = new ConcurrentQueue<int>();
        queue.EnqueueWork(() =>
        {
            queue.EnqueueWork(() =>
            {
                sawFrame = Volatile.Read(ref framePassed);
                ran.Enqueue(2);
            });
            // The flag is set by the next run of the dispatcher, so the inner job sees true only
            // if it started after that frame.
            Dispatcher.Add(() => Volatile.Write(ref framePassed, true));
            ran.Enqueue(1);
        });

        App.StepUntil(() => ran.Count == 2);
        Assert.Equal([1, 2], ran);
        Assert.True(sawFrame);
        App.StepUntil(() => !queue.IsProcessing());
    }
}
