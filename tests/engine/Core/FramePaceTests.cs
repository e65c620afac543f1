namespace Tamu.Engine.Tests;

public sealed class FramePaceTests
{
    // A power of two, so that the times add up exactly: a quarter of a second is sixteen frames.
    const double Frame = 1 / 64.0;

    // A frame a character: '#' draws a picture, '.' draws none, 'I' and 'i' are the same after input, 'W' and 'w' after a
    // lone change: work handed over from another thread, or a letter typed in a text field. The loop has rested before the
    // first frame, and after each frame whose answer is 'r'. After a picture of something that moves, or input, the
    // seventeenth frame without one is the first to rest.
    public static TheoryData<string, string, string> Frames() => new()
    {
        { "the caret's turns", "#..#..", "--r--r" },
        { "a change drawn in two frames", "##..", "---r" },
        { "a change that starts a motion", "#.#.#" + Dots(19), Runs(21) + "rrr" },
        { "a change that starts a motion drawn every frame", "#####" + Dots(19), Runs(21) + "rrr" },
        { "a slow motion, drawn every fifth frame", "I....#....#....#" + Dots(18), Runs(32) + "rr" },
        { "a picture after input", "I" + Dots(18), Runs(17) + "rr" },
        { "input that draws nothing in its own frame, as a key that starts a fade", "i" + Dots(18), Runs(17) + "rr" },
        { "input soon after a lone picture", "#.i" + Dots(17), Runs(19) + "r" },
        { "the caret's turn once a click's frames are over", "I" + Dots(17) + "#..", Runs(17) + "r--r" },
        { "work from another thread that draws nothing", "w..w..", "--r--r" },
        { "work from another thread that shows a frame later", "w#..", "---r" },
        { "a picture of work from another thread", "W..", "--r" },
        { "work from another thread just before a lone picture's frames are over", "#.w..", "----r" },
        { "work from another thread as a motion's frames end", "I" + Dots(15) + "w..", Runs(18) + "r" },
        { "a letter typed, whose results show a frame later", "W#..W#..", "---r---r" },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_loop_rests_soon_after_a_change_that_does_not_move_and_a_quarter_second_after_one_that_does(
        string what, string frames, string rests)
    {
        var pace = new FramePace();
        bool rested = true;
        var answers = new char[frames.Length];
        for (int i = 0; i < frames.Length; i++)
        {
            char frame = frames[i];
            rested = pace.Rests(100 + i * Frame, frame is '#' or 'I' or 'W', rested, frame is 'I' or 'i', frame is 'W' or 'w');
            answers[i] = rested ? 'r' : '-';
        }
        Assert.True(rests == new string(answers), $"{what}: {new string(answers)}");
    }

    // A panel steps its fade before the scene reads the keys, as the information panel does, so the frame in which the
    // key starts the fade looks as the one before; the same holds for work that another thread hands over.
    [Theory]
    [InlineData("a key")]
    [InlineData("work from another thread")]
    public void What_input_or_work_from_another_thread_starts_at_rest_is_drawn_in_the_next_frame(string what)
    {
        using var host = new TestHost(64, 64);
        var waker = new Waker();
        Host.Provide<IFrameWaker>(waker);
        new SceneObject("Camera").Add(new Camera { FieldOfView = 90 });
        var panel = new SceneObject("Panel") { Transform = { Position = new(0, 0, 5) } };
        panel.Add(new MeshRenderer { Mesh = Primitives.Quad(), Material = new("Unlit/Color") });
        var fade = panel.Add(new Fade());
        var pace = new FramePace();
        bool rested = false;
        while (!rested)
            rested = pace.Rests(Time.Realtime, Step(host), rested, input: false, loneChange: false);

        host.Clock.Advance(1);
        if (what == "a key")
        {
            Input.SendKey(Key.Escape, true);
            Input.SendKey(Key.Escape, false);
        }
        else
        {
            var thread = new Thread(fade.Ask);
            thread.Start();
            thread.Join();
            Assert.True(waker.Woken, what);
        }
        Runtime.Simulate(rested: 1);
        Assert.False(Runtime.DrawIfChanged(), $"{what}: the frame that starts the fade looks as the last one");
        Assert.True(fade.Started, what);

        bool rests = pace.Rests(Time.Realtime, drawn: false, afterRest: true, what == "a key", what != "a key");

        Assert.False(rests, $"{what}: the loop rested before the fade showed");
        Assert.True(Step(host), $"{what}: the next frame draws the fade");
    }

    static bool Step(TestHost host)
    {
        host.Clock.Advance(TestHost.FrameTime);
        Runtime.Simulate();
        return Runtime.DrawIfChanged();
    }

    static string Dots(int count) => new('.', count);

    static string Runs(int count) => new('-', count);

    sealed class Fade : Component
    {
        const float Seconds = 0.3f;

        volatile bool asked;
        float left;

        public bool Started { get; private set; }

        /// <summary>From any thread: the fade starts in the next frame's update.</summary>
        public void Ask()
        {
            asked = true;
            Rest.WakeNow();
        }

        protected override void Update()
        {
            if (left > 0)
            {
                left = Math.Max(left - Time.Delta, 0);
                SceneObject.GetComponent<MeshRenderer>()!.Material.Color = new Color(1, 1, 1, left / Seconds);
            }
            if (Input.WasKeyReleased(Key.Escape) || asked)
                (asked, left, Started) = (false, Seconds, true);
        }
    }

    sealed class Waker : IFrameWaker
    {
        public bool Woken;

        public void Wake() => Woken = true;
    }
}
