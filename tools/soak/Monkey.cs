using Tamu.Interface;
using Tamu.Interface.Menu;
using Tamu.Marovia;
using Tamu.MaroviaLite.LoadingScreen;

namespace Tamu.Soak;

/// <summary>
/// Someone who uses the app without aim or patience: clicks, drags, wheel turns, keys, resizes, the menu's switches and
/// dates at the ends of time. After each event the app must have logged no error, its camera must be a number, and now
/// and then every panel must still give way to Escape and the sky to a drag.
/// </summary>
public sealed class Monkey : IDisposable
{
    const double Stride = 0.1;

    static readonly (int Width, int Height)[] Sizes = [(1280, 720), (480, 360), (360, 640), (720, 1280), (1920, 1080), (800, 800)];

    readonly Random random;
    int errorsSeen;

    public Monkey(int seed, bool draw = false)
    {
        random = new Random(seed);
        Host = new TestHost();
        if (draw)
            Host.WithGraphics();
        Launch.Begin();
        Host.StepUntil(() => SolarSystem.Instance is { IsReady: true }, Stride);
        while (SceneObject.FindComponents<LoadingControl>().Count > 0)
            Wait(Stride);
        Settle();
        Check("the start");
    }

    public TestHost Host { get; }

    /// <summary>Told of each event as it is done, with the camera's place and the date after it.</summary>
    public Action<string>? Trace { get; set; }

    /// <summary>The events done so far.</summary>
    public int Events { get; private set; }

    static SolarSystem Scene => SolarSystem.Instance ?? throw new SoakFault("The scene is gone.");

    static MaroviaUI UI => MaroviaUI.Instance ?? throw new SoakFault("The interface is gone.");

    public void Dispose() => Host.Dispose();

    /// <summary>Does that many events, and looks for a stuck state every so often.</summary>
    /// <exception cref="SoakFault">Something broke; the message says after which event and how.</exception>
    public void Run(int events, int checkEvery = 100)
    {
        for (int i = 0; i < events; i++)
        {
            string what = Act();
            Events++;
            Trace?.Invoke($"{Events}: {what}; {Scene.SelectedPlanet?.Name} in {SolarSystem.MRNState}, camera at {Scene.SolarCameraManager.MainPosition}, on {TimeMachineManager.JD}");
            Check($"event {Events} ({what})");
            if (Events % checkEvery == 0)
                CheckNotStuck($"event {Events}");
        }
    }

    string Act()
    {
        Control[] targets = [.. OnScreen.Controls.Where(control => control.MouseControl && !(control.Name.Contains("Share") && control is Button))];
        Vector2 point = random.Next(3) == 0 || targets.Length == 0
            ? new Vector2(random.Next(Screen.Width), random.Next(Screen.Height))
            : OnScreen.At(targets[random.Next(targets.Length)]);
        string what;
        switch (random.Next(40))
        {
            case 0:
                var (width, height) = random.Next(2) == 0 ? Sizes[random.Next(Sizes.Length)] : (random.Next(320, 2000), random.Next(240, 1400));
                Screen.Set(width, height, random.Next(4) == 0 ? 2 : 1);
                what = $"resize to {width}x{height}";
                break;
            case 1 or 2 or 3:
                Host.PressKey(Key.Escape);
                what = "Escape";
                break;
            case 4 or 5:
                string text = random.Next(5) == 0 ? "Saturn" : $"{(char)random.Next('a', 'z' + 1)}";
                Host.Type(text);
                what = $"typing \"{text}\"";
                break;
            case 6:
                Host.PressKey(random.Next(3) switch { 0 => Key.Backspace, 1 => Key.Enter, _ => Key.Tab });
                what = "a key";
                break;
            case 7 or 8 or 9:
                float notches = random.Next(-8, 9);
                Host.TurnWheel(point, notches);
                what = $"wheel {notches} at {point}";
                break;
            case 10 or 11 or 12 or 13:
                var to = point + new Vector2(random.Next(-400, 400), random.Next(-400, 400));
                int button = random.Next(4) == 0 ? Input.RightButton : Input.LeftButton;
                Host.Drag(point, to, 1 + random.Next(6), button, fling: random.Next(2) == 0);
                what = $"drag {point} to {to}";
                break;
            case 14:
                what = SwitchInMenu(random.Next(2) == 0 ? "Orrery" : "3D glasses");
                break;
            case 15:
                bool toEnd = random.Next(2) == 0;
                TimeMachineManager.ClampJD(toEnd ? double.MaxValue : double.MinValue);
                what = toEnd ? "the last date" : "the first date";
                break;
            case 16:
                double speed = (random.Next(2) == 0 ? 1 : -1) * Math.Pow(10, random.Next(6));
                TimeMachineManager.SetJDSpeedAndMode(speed, random.Next(5));
                what = $"time at {speed} days a second";
                break;
            case 17:
                TimeMachineManager.Now = true;
                what = "now";
                break;
            case 18:
                var bodies = Scene.AllPlanets;
                var body = bodies[random.Next(bodies.Count)];
                if (body.Name != Planet.PlutoBarycentre)
                    Scene.SetSelectedPlanet(body, animated: random.Next(2) == 0);
                what = $"a visit to {body.Name}";
                break;
            default:
                Host.Click(point);
                what = $"click at {point}";
                break;
        }

        Wait(random.Next(4) == 0 ? 1.5 : Stride);
        return what;
    }

    /// <summary>Opens the menu, where it can be, and turns one of its switches.</summary>
    string SwitchInMenu(string row)
    {
        if (OnScreen.Find("MenuButton") is { } menu)
        {
            Host.Click(OnScreen.At(menu));
            Settle();
        }

        if (OnScreen.Find(row)?.GetComponentInParent<ListItem>()?.Right is not Switcher switcher)
            return $"no switch \"{row}\" to turn";
        Host.Click(OnScreen.At(switcher));
        return $"the switch \"{row}\"";
    }

    /// <summary>No new error in the log, and a camera and a date that are numbers.</summary>
    void Check(string after)
    {
        string[] errors = Host.Errors;
        if (errors.Length > errorsSeen)
        {
            string news = string.Join('\n', errors.Skip(errorsSeen).Distinct().Take(3));
            errorsSeen = errors.Length;
            throw new SoakFault($"After {after} the log says:\n{news}");
        }

        var camera = Scene.SolarCameraManager;
        if (!IsFinite(camera.MainPosition) || !IsFinite(camera.MainRotation) || !double.IsFinite(TimeMachineManager.JD))
            throw new SoakFault($"After {after} the camera is at {camera.MainPosition}, turned {camera.MainRotation}, on {TimeMachineManager.JD}.");
    }

    /// <summary>Escape leaves every panel and alert, and then a drag across the sky still turns the camera.</summary>
    void CheckNotStuck(string after)
    {
        // A click on the empty sky hides the interface, and another brings it back; a body or a button may lie under one
        // place, so there are three.
        Vector2[] empty = [new(Screen.Width * 0.6f, Screen.Height - 3), new(3, Screen.Height / 2f), new(Screen.Width - 3, 3)];
        for (int i = 0; i <= empty.Length && (IsInPanel || OnScreen.Find("MenuButton") is null); i++)
        {
            LeavePanels(after);
            if (i < empty.Length && OnScreen.Find("MenuButton") is null)
            {
                Host.Click(empty[i]);
                Wait(2);
            }
        }
        if (OnScreen.Find("MenuButton") is null)
            throw new SoakFault($"After {after} a click on the sky does not bring the interface back. {Situation()}");

        // The time picker and the share view are no panels, and Escape leaves them open; the clock and Cancel close them.
        UI.TimeManager?.PickerOpened = false;
        if (OnScreen.Find("ShareView") is not null && OnScreen.Find("Cancel") is { } cancel)
            Host.Click(OnScreen.At(cancel));
        Settle();

        LeavePanels(after);

        // A label may lie under the pointer, and take the drag for itself.
        var camera = Scene.SolarCameraManager;
        var (position, rotation) = (camera.MainPosition, camera.MainRotation);
        float[] heights = [0.35f, 0.6f, 0.8f];
        for (int i = 0; i < heights.Length && camera.MainPosition == position && camera.MainRotation == rotation; i++)
        {
            var sky = new Vector2(Screen.Width * 0.3f, Screen.Height * heights[i]);
            Host.Drag(sky, sky + new Vector2(Screen.Width * 0.3f, 0), 6);
            Settle();
        }
        if (camera.MainPosition == position && camera.MainRotation == rotation)
            throw new SoakFault($"After {after} a drag across the sky no longer moves the camera. {Situation()}");
        Check(after);
    }

    void LeavePanels(string after)
    {
        for (int i = 0; i < 10 && IsInPanel; i++)
        {
            Host.PressKey(Key.Escape);
            Settle();
        }
        if (IsInPanel)
            throw new SoakFault($"After {after} ten presses of Escape leave a panel open. {Situation()}");
    }

    static bool IsInPanel => UI.panelManager.IsAnyOpened || UI.alertManager.IsAnyOpened ||
        SolarSystem.MRNState is SolarSystem.State.InfoScreen or SolarSystem.State.InfoAppear or SolarSystem.State.InfoDisappear;

    static string Situation() =>
        $"{Scene.SelectedPlanet?.Name} in {SolarSystem.MRNState}, panel {UI.panelManager.IsAnyOpened} animating {UI.panelManager.IsAnyAnimating}, alert {UI.alertManager.IsAnyOpened}, picker {UI.TimeManager?.PickerOpened}, at {Screen.Width}x{Screen.Height}, " +
        $"showing: {string.Join(" | ", OnScreen.Texts.Take(20))}; controls: {string.Join(" ", OnScreen.Controls.Where(control => control.MouseControl).Select(control => control.Name).Distinct().Take(30))}";

    static bool IsFinite(Vector3 v) => float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z);

    static bool IsFinite(Quaternion q) => float.IsFinite(q.x) && float.IsFinite(q.y) && float.IsFinite(q.z) && float.IsFinite(q.w);

    void Wait(double seconds)
    {
        for (double waited = 0; waited < seconds - 1e-9; waited += Stride)
        {
            Host.Clock.Advance(Stride);
            Runtime.Frame();
        }
    }

    void Settle()
    {
        for (int calm = 0; calm < 12 && Events >= 0; calm = SolarSystem.IsAnimating ? 0 : calm + 1)
            Wait(Stride);
    }
}

/// <summary>The app broke under use; the message says how.</summary>
public sealed class SoakFault(string message) : Exception(message);
