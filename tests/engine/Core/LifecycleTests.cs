/*
 * Tests the order in which components hear of creation, updates and destruction, and how routines
 * run and end with their object. Probes write each hook into a shared journal as "object.hook"; a
 * test changes the scene, steps the host and compares the journal. Reading it also empties it, so
 * each comparison covers only what happened since the last reading.
 */
namespace Tamu.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    readonly TestHost host = new();
    readonly List<string> journal = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The optional callback gets the bare hook name, such as "update", and lets a test throw or
    /// change the scene from inside a hook.
    /// </summary>
    Probe AddProbe(SceneObject target, Action<string>? hooked = null) =>
        target.Add(new Probe { Journal = journal, Hooked = hooked });

    string Told()
    {
        string told = string.Join(' ', journal);
        journal.Clear();
        return told;
    }

    [Fact]
    public void Hooks_come_in_their_order_parents_first()
    {
        var a = new SceneObject("a", active: false);
        AddProbe(a.AddChild("b"));
        AddProbe(a);
        host.Step();
        Assert.Equal("", Told());

        a.SetActive(true);
        Assert.Equal("a.create a.enable b.create b.enable", Told());
        host.Step();
        // Create and enable ran at once in SetActive, but start waits for the next frame. The
        // parent leads in all three, while the updates run b first, whose probe was added first.
        Assert.Equal("a.start b.start b.update a.update b.late a.late", Told());

        a.Destroy();
        // Destroy only marks the object: it lives through one more full frame, and is taken down
        // after the late updates.
        Assert.True(a.IsAlive());
        host.Step();
        Assert.Equal("b.update a.update b.late a.late a.disable b.disable a.destroy b.destroy", Told());
        Assert.False(a.IsAlive());
        Assert.Null(SceneObject.Find("b"));
    }

    [Fact]
    public void A_component_that_comes_back_is_not_started_again_nor_updated_twice()
    {
        var probe = AddProbe(new SceneObject("a"));
        host.Step();
        // With 0 the probe goes off and on between two frames, with 2 it misses two whole frames.
        // The journal is emptied after it returns, so a second start or a doubled update would
        // show.
        foreach (int framesAway in new[] { 0, 2 })
        {
            probe.Enabled = false;
            host.Step(framesAway);
            probe.Enabled = true;
            Told();
            host.Step();
            Assert.Equal("a.update a.late", Told());
        }
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_frame_goes_on()
    {
        // The failed assertion is itself the exception thrown in a's update; a.late must still
        // follow, and the log hold just one error.
        AddProbe(new SceneObject("a"), hook => Assert.NotEqual("update", hook));
        AddProbe(new SceneObject("b"));
        host.Step();
        Assert.EndsWith("a.update b.update a.late b.late", Told());
        Assert.Single(host.Errors);
    }

    [Fact]
    public void An_object_that_hides_itself_while_being_created_is_never_enabled()
    {
        var a = new SceneObject("a", active: false);
        // Hiding a within its create hook also keeps the child b from being created.
        AddProbe(a, _ => a.SetActive(false));
        AddProbe(a.AddChild("b"));
        a.SetActive(true);
        host.Step();
        Assert.Equal("a.create", Told());
    }

    [Fact]
    public void Stopping_tells_everyone_before_anyone_is_destroyed()
    {
        AddProbe(new SceneObject("a"));
        AddProbe(new SceneObject("b"));
        Told();
        Runtime.Stop();
        Assert.Equal("a.quit b.quit b.disable b.destroy a.disable a.destroy", Told());
    }

    [Fact]
    public void Routines_step_at_once_wait_as_told_and_end_with_their_object()
    {
        var owner = new SceneObject().AddComponent<Idle>();
        IEnumerator<Wait> Inner()
        {
            journal.Add($"inner@{Time.FrameCount}");
            yield return Wait.Seconds(0.25);
        }

        IEnumerator<Wait> Outer()
        {
            try
            {
                yield return Wait.Frame;
                yield return Wait.EndOfFrame;
                yield return Wait.For(Inner());
                journal.Add($"after@{Time.FrameCount}");
                yield return Wait.Until(() => false);
            }
            finally
            {
                journal.Add("finally");
            }
        }

        var routine = owner.StartRoutine(Outer());
        // The routine passes its frame and end-of-frame waits within frame 1, so the inner one
        // starts there. Its 0.25 seconds need three more frames of 0.1, and the outer one goes on
        // in frame 4, as soon as the inner ends. It then waits on a condition that is never true,
        // so only hiding the owner can end it and run its finally block.
        host.Step(6, frameTime: 0.1);
        Assert.Equal("inner@1 after@4", Told());
        owner.SceneObject.SetActive(false);
        Assert.True(routine.IsDone);
        Assert.Equal("finally", Told());
    }

    [Fact]
    public void A_frame_of_two_thousand_idle_objects_allocates_nothing()
    {
        var root = new SceneObject();
        for (int i = 0; i < 2000; i++)
            root.AddChild("idle").AddComponent<Idle>();
        // These frames come before the count, so that allocations made once at the start are left
        // out.
        host.Step(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    sealed class Idle : Component
    {
        protected override void Update() => Transform.LocalPosition = Transform.Position;
    }
}
