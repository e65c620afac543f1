using System.Globalization;

namespace Tamu.Engine;

/// <summary>The engine as its host drives it: provide services to <see cref="Host"/>, start, run frames, stop.</summary>
/// <remarks>There is one engine in a process, but it may be started again after it has stopped.</remarks>
public static partial class Runtime
{
    [ProcessWide("the hooks themselves, each registered once by a static constructor")]
    static readonly List<Action> resets = [];
    static int mainThreadId;
    static (CultureInfo Numbers, CultureInfo Texts) cultures;

    public static bool IsRunning { get; private set; }

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Registers what puts a class's static state back when the engine stops. Safe on any thread.</summary>
    public static void OnReset(Action reset)
    {
        lock (resets)
            resets.Add(reset);
    }

    /// <summary>The calling thread becomes the main thread.</summary>
    public static void Start(AppFolders folders)
    {
        if (IsRunning)
            throw new InvalidOperationException("The engine is already running.");
        IsRunning = true;
        mainThreadId = Environment.CurrentManagedThreadId;
        cultures = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        Application.Folders = folders;
        WritableFolders.Check(folders);
        Time.Start();
    }

    public static void Frame()
    {
        Simulate();
        Draw();
    }

    /// <summary>
    /// The first half of a frame: input, starts, updates, routines, late updates, deferred destruction, and the writing of
    /// changed preferences.
    /// </summary>
    /// <param name="rested">
    /// How long the host rested since the last frame, waiting for an event or a due time, in seconds: frame time takes it in
    /// full, where a stall counts for at most <see cref="Time.MaxDelta"/>.
    /// </param>
    public static void Simulate(double rested = 0)
    {
        Time.Advance(rested);
        Input.Advance();
        SoundMixer.Advance(Time.UnclampedDelta);
        Scenes.Advance();
        Scheduler.StartAdmitted();
        Scheduler.Update();
        RoutineRunner.ResumeAfterUpdate();
        Scheduler.StartAdmitted();
        Scheduler.LateUpdate();
        Scheduler.StartAdmitted();
        Scheduler.DestroyDoomed();
        Preferences.WriteWhenDue();
    }

    /// <summary>The second half of a frame: the cameras draw, then the routines that wait for its end go on.</summary>
    public static void Draw()
    {
        PixelRegion? whole = null;
        Draw(due: 0, ref whole);
    }

    /// <param name="area">Where on the main display the frame may draw alone, or null; null again if it drew whole.</param>
    /// <returns>The place in the drawing order of the first camera that drew: those before it kept their picture.</returns>
    static int Draw(int due, ref PixelRegion? area)
    {
        int start = Render(due, ref area);
        RoutineRunner.ResumeAtEndOfFrame();
        Scheduler.DestroyDoomed();
        return start;
    }

    /// <summary>
    /// The second half of a frame for a host that shows only what changes: it draws when the frame would look different
    /// from the last one drawn (see <see cref="Redraw"/>). Where a picture of the display was kept before the first camera
    /// whose picture would differ, the frame starts from it, and only the cameras from there on draw; where the change lies
    /// in a known part of the display, only that part is drawn.
    /// </summary>
    /// <returns>Whether it drew, and so whether there is a new picture to show.</returns>
    public static bool DrawIfChanged()
    {
        DrewInPart = false;
        int due = Redraw.FirstDue();
        if (due == Redraw.NothingDue)
            return false;
        var area = Redraw.DueArea;
        Redraw.Begin();
        int start = Draw(due, ref area);
        Redraw.Remember(start, area);
        DrewInPart = area is not null;
        return true;
    }

    /// <summary>Whether the last frame that <see cref="DrawIfChanged"/> drew drew only a part of the main display.</summary>
    public static bool DrewInPart { get; private set; }

    /// <summary>
    /// The second half of a frame for a host whose picture nobody can see, such as a covered window: it draws only for the
    /// routines that wait for the end of the frame.
    /// </summary>
    /// <returns>Whether it drew.</returns>
    public static bool DrawIfAwaited()
    {
        if (!RoutineRunner.AnyAwaitEndOfFrame)
            return false;
        PixelRegion? whole = null;
        Redraw.Begin();
        Redraw.Remember(Draw(due: 0, ref whole));
        return true;
    }

    /// <summary>A paused app may never be resumed, so pausing saves the preferences.</summary>
    public static void SetPaused(bool paused)
    {
        if (Application.IsPaused == paused)
            return;
        Application.IsPaused = paused;
        Broadcast(paused ? Hook.Pause : Hook.Resume);
        if (paused)
            Preferences.Save();
    }

    public static void SetFocused(bool focused)
    {
        if (Application.IsFocused == focused)
            return;
        Application.IsFocused = focused;
        if (!focused)
            Input.ReleaseAll();
        Broadcast(focused ? Hook.GainFocus : Hook.LoseFocus);
    }

    /// <summary>
    /// Tells every component, saves, destroys every object, forgets all static state and host services, and gives the main
    /// thread back the culture it had at the start.
    /// </summary>
    public static void Stop()
    {
        if (!IsRunning)
            return;
        Application.IsQuitting = true;
        Broadcast(Hook.Quit);
        Preferences.Save();
        while (Transform.Roots.Length > 0)
            Transform.Roots[^1].SceneObject.DestroyNow();
        Scheduler.DestroyDoomed();
        Preferences.SaveLast();
        ResetStatics();
        IsRunning = false;
    }

    /// <summary>
    /// Tells every component that the app quits and saves, leaving every object as it is: for an end that cannot wait for
    /// the frame, such as the loss of the display. The process is to end afterwards.
    /// </summary>
    public static void SaveAtOnce()
    {
        if (!IsRunning)
            return;
        Application.IsQuitting = true;
        Broadcast(Hook.Quit);
        Preferences.Save();
        Preferences.SaveLast();
    }

    static void Broadcast(Hook hook)
    {
        foreach (var component in SceneObject.FindComponents<Component>())
        {
            if (component.IsActiveAndEnabled)
                component.Call(hook);
        }
    }

    static void ResetStatics()
    {
        Action[] registered;
        lock (resets)
            registered = [.. resets];
        for (int i = registered.Length - 1; i >= 0; i--)
            registered[i]();
        Scheduler.Reset();
        Host.Reset();
        Log.Reset();

        // The app chooses the main thread's culture as it starts up; the next start finds the one it began with.
        (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = cultures;
    }
}
