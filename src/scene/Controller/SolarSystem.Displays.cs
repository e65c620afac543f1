/*
 * Passes changes of stereo mode on to the bodies, the camera rig and the interface, and points the
 * rig's cameras at an external screen's texture when one connects. It also runs the short notice
 * about glasses: ShowStereoInfo creates it, the frame update counts it down through
 * UpdateStereoInfo, and CloseStereoInfo destroys it. The notice's object, timer and screen size
 * belong together and are set together.
 */
using Tamu.Marovia;

// Stereo modes and the second screen.
public sealed partial class SolarSystem
{
    const float StereoInfoSeconds = 4;
    const int StereoInfoLineLength = 50;

    SceneObject? stereoInfo;
    float stereoInfoTimer;
    (int Width, int Height) stereoInfoScreenSize;

    public void UpdateDisplayMode() => Rig.UpdateDisplayMode();

    /// <summary>
    /// Reads the mode from States, which must therefore be switched before this is called.
    /// </summary>
    public void OnStereoAnaglyphChanged()
    {
        Log.Info("SolarSystem OnStereoAnaglyphChanged");
        foreach (var body in AllPlanets.Concat(AllStars))
            body.SetStereoModeAnaglyph(States.IsAnaglyphDisplayMode);
        FitSunToDisplayMode();
        InterfaceRoot.Current?.ReloadInterface();
    }

    public void OnStereoTVChanged(bool on)
    {
        Log.Info("Solar system stereo tv changed");
        foreach (var body in AllPlanets)
            body.SetStereoModeTV(on);
    }

    /// <summary>Tells the user for a few seconds to put on red and cyan glasses.</summary>
    public void ShowStereoInfo()
    {
        // Showing the notice again replaces the old one and restarts its time.
        CloseStereoInfo();
        stereoInfo = Template.Get("StereoInfo").Instantiate();
        // SolarAnimator looks the object up by this name to fade it when the orrery view is turned
        // off.
        stereoInfo.Name = "StereoInfo";
        stereoInfo.Transform.Position = new Vector3(0, 0, 5);
        stereoInfoTimer = StereoInfoSeconds;
        stereoInfoScreenSize = (Screen.Width, Screen.Height);

        var lines = 0;
        var text = stereoInfo.GetComponent<TextMesh>()!;
        // Keeps a full line of 50 characters within the width: 1,000 pixels allow a font size of
        // 40, 500 pixels only 20.
        int widestThatFits = 2 * Screen.Width / StereoInfoLineLength;
        text.FontSize = Math.Min(Screen.Width > Screen.Height ? 40 : (int)(PixelScale * 15), widestThatFits);
        text.Text = Strings.AlignText(Localization.Localize("ANAGLYPH_INSTRUCTION"), StereoInfoLineLength, ref lines) ?? "";
    }

    public void UpdateStereoInfo()
    {
        if (stereoInfo is null)
            return;
        stereoInfoTimer -= Time.Delta;
        // The font size was fitted to the screen as it was, so a resize or rotation closes the
        // notice early.
        if (stereoInfoTimer <= 0 || stereoInfoScreenSize != (Screen.Width, Screen.Height))
            CloseStereoInfo();
        else
            Rest.ShowBy(Time.Realtime + stereoInfoTimer);
    }

    /// <summary>
    /// Does nothing without a notice. Clearing the field is what makes UpdateStereoInfo return at
    /// once.
    /// </summary>
    public void CloseStereoInfo()
    {
        stereoInfo?.Destroy();
        stereoInfo = null;
    }

    public void HandleExternalScreenChanged(bool hasExternalScreen)
    {
        if (hasExternalScreen)
            OnScreenConnected();
        else
            OnScreenDisconnected();
    }

    public void OnScreenConnected()
    {
        Rig.UpdateExternalCameras(ExternalScreenManager.externalTexture);
        Rig.UpdateDeviceCameras(null);
    }

    public void OnScreenDisconnected()
    {
        // Stereo TV mode is given up together with the screen.
        if (Rig.IsStereoTV)
            States.IsStereoTv = false;
        Rig.UpdateExternalCameras(null);
    }
}
