namespace Tamu.Testing;

/// <summary>The engine without a window: a stepped clock, seeded chance, empty user folders and a captured log.</summary>
/// <example><c>using var host = new TestHost();</c></example>
public sealed partial class TestHost : IDisposable
{
    public const double FrameTime = 1.0 / 60;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly TempFolder? ownHome;
    readonly List<(LogLevel Level, string Text)> lines = [];

    /// <param name="home">Holds the user's folders; give the same one to a later host to play a restart.</param>
    /// <param name="assets">A folder of shipped files that is searched before the real ones.</param>
    public TestHost(int width = 1280, int height = 720, float scale = 1, string? home = null, string? assets = null)
    {
        Runtime.Stop();
        var folders = AppFolders.Under(home ?? (ownHome = new TempFolder()).Path);
        Host.Clock = Clock;
        Host.RandomSeed = 1;
        Desktop.MemoryReturn.Apply();
        Desktop.DesktopServices.ProvideCodecs();
        Log.MessageReceived += Record;
        Screen.Set(width, height, scale);
        Runtime.Start(assets is null ? folders : folders with { Assets = [assets, .. folders.Assets] });
    }

    public SteppedClock Clock { get; } = new(new DateTime(2025, 6, 21, 12, 0, 0));

    /// <summary>Every line logged so far.</summary>
    public string[] Lines => Logged(LogLevel.Info);

    /// <summary>The warnings, errors and exceptions logged so far.</summary>
    public string[] Warnings => Logged(LogLevel.Warning);

    /// <summary>The errors and exceptions logged so far, the latter with their stack.</summary>
    public string[] Errors => Logged(LogLevel.Error);

    /// <remarks>The time that the last frame asked the next one for is left for <see cref="Rest"/>; an earlier one's is over.</remarks>
    public void Step(int frames = 1, double frameTime = FrameTime)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Rest.TakeDue(double.PositiveInfinity);
            Clock.Advance(frameTime);
            Runtime.Frame();
        }
    }

    /// <summary>Steps frames as a window's host does, drawing only those that would look different from the last one drawn.</summary>
    /// <returns>How many were drawn.</returns>
    public int StepDrawingChanges(int frames, double frameTime = FrameTime)
    {
        int drawn = 0;
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(frameTime);
            Runtime.Simulate();
            drawn += Runtime.DrawIfChanged() ? 1 : 0;
        }
        return drawn;
    }

    /// <summary>
    /// Rests as a window's host does once nothing changes on screen: until the earliest time that something asked for, or
    /// so many seconds at most, and then runs the next frame, drawing it only if it would look different.
    /// </summary>
    /// <returns>How long it rested, in seconds.</returns>
    public double Rest(double longest)
    {
        double now = Time.Realtime, rest = Math.Max(Engine.Rest.TakeDue(now + longest) - now, 0);
        Clock.Advance(rest);
        Runtime.Simulate(rested: rest);
        Runtime.DrawIfChanged();
        return rest;
    }

    /// <summary>Steps through that much of the app's time.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime - 1e-9));

    /// <summary>Steps frames until work on other threads has made the condition true.</summary>
    /// <exception cref="TimeoutException">It did not within a real minute.</exception>
    public void StepUntil(Func<bool> condition, double frameTime = FrameTime)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        for (int frame = 0; !condition(); frame++)
        {
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start) > Patience)
                throw new TimeoutException($"The condition never held. Errors logged:\n{string.Join('\n', Errors.Take(5))}");
            Step(1, frameTime);

            // Lets the other threads run, and keeps the stepped clock from racing ahead of them.
            Thread.Sleep(frame < 10 ? 0 : 1);
        }
    }

    public void Click(Vector2 position)
    {
        Press(position);
        Release();
    }

    public void Press(Vector2 position, int button = Input.LeftButton)
    {
        Input.SendPointerMove(position);
        Input.SendButton(button, true);
        Step();
    }

    public void MovePointer(Vector2 position)
    {
        Input.SendPointerMove(position);
        Step();
    }

    public void Release(int button = Input.LeftButton)
    {
        Input.SendButton(button, false);
        Step();
    }

    /// <param name="fling">Let go while still moving, instead of coming to rest first.</param>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, int button = Input.LeftButton, bool fling = false)
    {
        Press(from, button);
        for (int i = 1; i <= frames; i++)
            MovePointer(Vector2.Lerp(from, to, (float)i / frames));
        if (!fling)
            Step();
        Release(button);
    }

    public void TurnWheel(Vector2 position, float notches)
    {
        Input.SendPointerMove(position);
        Input.SendWheel(notches);
        Step();
    }

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Input.SendKey(key, true, modifiers);
        Step();
        Input.SendKey(key, false);
        Step();
    }

    public void Type(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            Input.SendText(rune.ToString());
            Step();
        }
    }

    public void Dispose()
    {
        Runtime.Stop();
        ownHome?.Dispose();
    }

    void Record(string message, string stackTrace, LogLevel level)
    {
        lock (lines)
            lines.Add((level, level == LogLevel.Exception ? stackTrace : message));
    }

    string[] Logged(LogLevel least)
    {
        lock (lines)
            return [.. lines.Where(line => line.Level >= least).Select(line => line.Text)];
    }
}
