/*
 * Gives scene tests an interface without real screens. Create builds the object with a working
 * time machine, and OnCreate registers it as the current interface root, after which the scene's
 * notifications land in Calls in the order they come. Captions are kept apart from Calls, and only
 * the latest one stays.
 */
using Tamu.Interface;

namespace Tamu.Marovia.Tests;

/// <summary>Stands where the app's interface does: keeps the date, and notes what the scene tells it.</summary>
sealed class RecordingInterface : Component, IInterfaceRoot
{
    /// <summary>
    /// Filled by Create while the template is built; OnCreate already relies on it.
    /// </summary>
    public TimeManager TimeManager { get; private set; } = null!;

    public List<string> Calls { get; } = [];

    public string Caption { get; private set; } = "";

    public static RecordingInterface Create() => new Template("Interface", root =>
    {
        var frame = root.AddComponent<Control>().OnLayer(InterfaceLayers.Main);
        root.AddComponent<RecordingInterface>().TimeManager = frame.AddTimeMachine(frame);
    }).Instantiate().GetComponent<RecordingInterface>()!;

    public void PrepareUI() => Calls.Add(nameof(PrepareUI));

    public void ReloadInterface() => Calls.Add(nameof(ReloadInterface));

    public void ShowInfoPanel() => Calls.Add(nameof(ShowInfoPanel));

    public void SolarSystemTouchBegin() => Calls.Add(nameof(SolarSystemTouchBegin));

    public void SolarSystemTouchEnd() => Calls.Add(nameof(SolarSystemTouchEnd));

    public void SolarSystemClicked() => Calls.Add(nameof(SolarSystemClicked));

    public void OnOrientationChanged() => Calls.Add(nameof(OnOrientationChanged));

    public void UpdateDynamicLabel(string title) => Caption = title;

    /// <summary>Stand for controls over the scene, in pixels from the screen's centre.</summary>
    public List<Rect> ControlAreas { get; } = [];

    /// <summary>
    /// Appends to the caller's list and leaves what is already there.
    /// </summary>
    public void AddControlAreas(List<Rect> areas) => areas.AddRange(ControlAreas);

    protected override void OnCreate()
    {
        // Takes the place of whichever interface was current before.
        InterfaceRoot.Current = this;
        TimeManager.Init();
    }

    /// <summary>
    /// Copies the saved choice on each update, so a differing value written straight to the time
    /// manager lasts only until the next one.
    /// </summary>
    protected override void Update() => TimeManager.Now = States.isNow;
}
