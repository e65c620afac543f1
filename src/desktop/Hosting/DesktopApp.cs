using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tamu.Desktop;

/// <summary>Runs the engine in a window until the user closes it or the app asks to end.</summary>
public sealed unsafe class DesktopApp : IDisposable
{
    /// <summary>In points.</summary>
    internal const int FirstWidth = 1280, FirstHeight = 720;

    const string Title = "Marovia";
    const int MillisecondsBetweenLooksWhileMinimised = 200;

    // Once nothing has changed on screen for a moment, the loop rests until an event, a due time or work from another
    // thread comes. It still runs a frame this often, in seconds, for what waits without saying when: a condition, and
    // the slow motions that each frame's comparison finds, such as a satellite's marker or the time wheel's creep, which
    // then move on by a pixel or two a step. Under other windows nothing is drawn, and only what waits without saying
    // when needs a frame. Frame time takes the rest in full, so it keeps pace with the clock however long the rest.
    const double LongestRest = 1, LongestRestCovered = 5;

    readonly FrameLimiter limiter = new();
    readonly FramePace pace = new();
    EventWaker waker = null!;
    readonly FrameCount frames = new(Environment.GetEnvironmentVariable("MAROVIA_VERBOSE") is not null);
    readonly Window window;
    readonly GlContext context;
    readonly SystemPointer pointer = new();
    AudioOutput? audio;
    PlatformServices? platform;
    SecondWindow? second;
    readonly SignalWatchdog watchdog = new(TimeSpan.FromSeconds(1), Environment.Exit);
    readonly string? shaderCacheNote;
    readonly List<string> environmentNotes;
    WindowPlace place;
    bool closing;
    // Under other windows nothing of it shows, so nothing is drawn; its frames go on at rest, as time may be running.
    bool covered;
    // Whether the loop rested before the frame under way, whether an event that may start a motion came for it, and whether
    // one that most often changes once did: typing in a text field, or a wake for work handed over from another thread.
    bool rested, input, loneChange;
    // How long the loop has rested since the last frame ran, in seconds. A pause, while minimised, is no rest: the app
    // stands still, as it does on a phone in the background.
    double waited;

    DesktopApp()
    {
        // Before the first look at the clock, which reads the time zone's file.
        environmentNotes = EnvironmentFiles.LeaveUnfitAside();
        // Before the renderer starts its threads, so that they share the C library's heaps.
        MemoryReturn.Apply();
        shaderCacheNote = DriverShaderCache.TurnOffWhereUnfit();
        SetHints();
        GlContext.StartVideo();

        // Without a display SDL falls back to windows that nobody can see, which will do only if the environment asks for them.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null or "")
            throw NoGraphicsException.NoDisplay();
        window = new Window(Title, FirstWidth, FirstHeight);
        X11Window.OnDisplayLost(SaveAtLoss);
        X11Window.HearButtonsOnce(window.Handle);
        context = new GlContext(window);
        window.HoldTo(context.Device.MaxDrawingSide);
    }

    /// <param name="arguments">The first one is the link to start with.</param>
    /// <param name="start">Builds the first scene; the engine is running and has all of the desktop's services.</param>
    /// <returns>The exit code of the process.</returns>
    public static int Run(string[] arguments, Action start)
    {
        // Before anything else opens a file, since too few descriptors fail wherever they run out.
        if (DescriptorLimit.Raise() is { } tooFew)
        {
            Console.Error.WriteLine(tooFew);
            return 1;
        }
        try
        {
            using var app = new DesktopApp();
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, app.OnSignal);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, app.OnSignal);
            using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, app.OnSignal);
            app.StartEngine(arguments);
            start();
            app.Loop();
            return Application.ExitCode ?? 0;
        }
        catch (NoGraphicsException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    public void Dispose()
    {
        watchdog.Dispose();
        audio?.Dispose();
        platform?.Dispose();
        Runtime.Stop();
        context.Dispose();
        second?.Dispose();
        pointer.Dispose();
        window.Dispose();
        SDL_Quit();
    }

    // A resting loop would see the request to close only at its next frame, which may come after the watchdog's patience.
    void OnSignal(PosixSignalContext signal)
    {
        watchdog.OnSignal(signal);
        Rest.WakeNow();
    }

    // Nothing more can be drawn or asked of the window, so nothing is destroyed: what has changed is saved, and the app ends.
    static void SaveAtLoss()
    {
        Console.Error.WriteLine("The connection to the display was lost: Marovia saves what has changed and closes.");
        Runtime.SaveAtOnce();
    }

    static void SetHints()
    {
        SDL_SetAppMetadata(Title, typeof(DesktopApp).Assembly.GetName().Version!.ToString(3), "marovia");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
        // Where no Wayland display can be reached, X11 is asked for at once rather than after Wayland's own library has
        // printed its bare error line. A variable SDL_VIDEO_DRIVER of the user's still wins over this default.
        if (!WaylandReach.Possible(Environment.GetEnvironmentVariable)
            && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11"u8, SDL_HintPriority.SDL_HINT_DEFAULT);
    }

    static void Print(string message, string stackTrace, LogLevel level)
    {
        if (level > LogLevel.Info || Environment.GetEnvironmentVariable("MAROVIA_VERBOSE") is not null)
            Console.Error.WriteLine($"{level}: {(stackTrace == "" ? message : stackTrace)}");
    }

    void StartEngine(string[] arguments)
    {
        Log.MessageReceived += Print;
        foreach (string note in environmentNotes)
            Log.Warning(note);
        if (shaderCacheNote is not null)
            Log.Warning(shaderCacheNote);
        var typing = new Typing(window);
        Host.Provide<ITextInput>(typing);
        Host.Provide<IClipboard>(typing);
        Host.Provide<ISystemPointer>(pointer);
        Host.Provide<IGraphicsDevice>(context.Device);
        Host.Provide<IFrameWaker>(waker = new EventWaker());
        DesktopServices.ProvideCodecs();
        FollowWindowSize();
        Runtime.Start(UserFolders.Open());
        FrameworkServices.Provide();
        platform = new PlatformServices(window);
        Application.LaunchLink = arguments.FirstOrDefault();

        string iconPath = Application.AssetPath("icon.png");
        if (File.Exists(iconPath) && Picture.Decode(RegularFile.ReadAllBytes(iconPath, OutsideBytes.Icon)) is { } icon)
            window.SetIcon(icon);
        if (AppSettings.Flag("secondWindow"))
            Displays.Connect(second = new SecondWindow(Title));
        OpenWhereLeft();
        X11Window.OnCovered(window.Handle, Cover);
        SDL_GL_SetSwapInterval(1);
        audio = new AudioOutput();
    }

    /// <summary>Shows the window at its last place, size and state, within the usable area of a screen.</summary>
    void OpenWhereLeft()
    {
        var (width, height) = window.Size;
        place = WindowPlace.Choose(WindowPlace.Kept(), width, height, Window.Screens());
        window.MoveTo(place);
        window.Show();
        if (place.Maximised)
            window.Maximise();
    }

    /// <summary>A maximised window keeps the place and size it returns to; a minimised one keeps what it had.</summary>
    void KeepPlace()
    {
        if (window.IsMinimised)
            return;
        var now = window.Place;
        place = now.Maximised ? place with { Maximised = true } : now;
        place.Keep();
    }

    void Loop()
    {
        while (true)
        {
            SDL_Event next;
            while (SDL_PollEvent(&next))
                Handle(next);
            if (closing || watchdog.IsClosing || Application.ExitCode is not null)
            {
                watchdog.Stopped();
                return;
            }
            if (Application.IsPaused)
            {
                waker.WaitForEvent(MillisecondsBetweenLooksWhileMinimised);
                continue;
            }
            FollowWindowSize();
            Runtime.Simulate(rested: waited);
            waited = 0;
            audio?.Follow(Time.Realtime);
            bool drawn = covered ? Runtime.DrawIfAwaited() : Runtime.DrawIfChanged();
            if (drawn && !covered && !window.IsHeldBack())
                Present();
            frames.Add(Time.Realtime, drawn, Runtime.DrewInPart);
            WaitForNextFrame(drawn);
            input = loneChange = false;
        }
    }

    void Handle(in SDL_Event e)
    {
        if (e.Type == waker.EventType)
        {
            waker.Taken();
            loneChange = true;
            return;
        }
        if (InputEvents.MayStartAMotion(e.Type, e.key.key, SDL_TextInputActive(window.Handle)))
            input = true;
        else
            loneChange = true;
        if (e.Type is < SDL_EVENT_WINDOW_FIRST or > SDL_EVENT_WINDOW_LAST)
        {
            closing |= e.Type == SDL_EVENT_QUIT;
            InputEvents.Forward(e, window);
        }
        else if (e.window.windowID == window.Id)
        {
            HandleMainWindow(e.Type);
        }
        else
        {
            Redraw.Request();
            if (e.Type != SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                return;
            Displays.Connect(null);
            second?.Dispose();
            second = null;
        }
    }

    void HandleMainWindow(SDL_EventType change)
    {
        // What the window showed may be gone, whatever the scene does.
        Redraw.Request();
        switch (change)
        {
            case SDL_EVENT_WINDOW_CLOSE_REQUESTED or SDL_EVENT_WINDOW_DESTROYED:
                closing = true;
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_HIDDEN:
                Runtime.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_SHOWN:
                Runtime.SetPaused(false);
                covered = false;
                window.ShowWholeNext();
                KeepPlace();
                break;
            case SDL_EVENT_WINDOW_OCCLUDED or SDL_EVENT_WINDOW_EXPOSED:
                Cover(change == SDL_EVENT_WINDOW_OCCLUDED);
                break;
            case SDL_EVENT_WINDOW_MOVED:
                KeepPlace();
                break;
            case SDL_EVENT_WINDOW_RESIZED:
                window.ShrinkIfTooLarge();
                KeepPlace();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                Runtime.SetFocused(change == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
        }
    }

    void Cover(bool wholly)
    {
        covered = wholly;
        Redraw.Request();
        // What another window covered, the window shows again only once it is drawn into again.
        if (!wholly)
            window.ShowWholeNext();
    }

    void FollowWindowSize()
    {
        var bounds = window.DrawingBounds;
        Screen.Set(bounds.Width, bounds.Height, window.Scale);
    }

    void Present()
    {
        if (second is not null)
        {
            // Waiting for the refresh in both windows would halve the frame rate.
            context.MakeCurrent(second.Window);
            SDL_GL_SetSwapInterval(0);
            second.Window.Present(context.Device, display: 1);
            context.MakeCurrent(window);
            SDL_GL_SetSwapInterval(1);
        }
        window.Present(context.Device, display: 0);
    }

    void WaitForNextFrame(bool drawn)
    {
        double now = Time.Realtime;
        bool hurry = Application.BackgroundLoadingPriority == LoadingPriority.High && Scenes.IsLoading;
        double due = Rest.TakeDue(now + (covered ? LongestRestCovered : LongestRest), seen: !covered);
        // While a button or a finger is down the frames go on: a gesture measures its last move by the frames between,
        // so a drag held still and then let go would otherwise be taken for a fling of its last move.
        bool pressed = Input.AnyButtonHeld || Input.Touches.Length > 0;
        bool rests = pace.Rests(now, drawn, rested, input, loneChange);
        rested = !hurry && !pressed && (covered || rests);
        if (rested)
        {
            // An event that came while the frame ran is still in the queue, and ends the wait at once. A rest lasts a frame
            // at least, so that a time asked for again and again, as a date running fast asks for each next minute, is not
            // taken up faster than the frame rate.
            int frameRate = Application.TargetFrameRate;
            due = Math.Max(due, now + (frameRate > 0 ? 1.0 / frameRate : 0));
            if (due > now)
                waited += WaitForEvent((int)Math.Ceiling((due - now) * 1000));
            limiter.StartAt(Time.Realtime);
            return;
        }
        double seconds = limiter.WaitAfterFrame(now, hurry ? 0 : Application.TargetFrameRate);
        if (seconds > 0)
            SDL_DelayNS((ulong)(seconds * 1e9));
    }

    /// <returns>How long it waited, in seconds.</returns>
    double WaitForEvent(int milliseconds)
    {
        double from = Time.Realtime;
        waker.WaitForEvent(milliseconds);
        return Time.Realtime - from;
    }
}
