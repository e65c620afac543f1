using Tamu.Marovia;

// What passes between the root and the solar system.
public sealed partial class MaroviaUI
{
    /// <summary>The press now on the scene brought the controls back, so its click must not hide them again.</summary>
    bool touchUsed;

    public void PrepareUI()
    {
        Layout(null);
        ReloadInterface();
    }

    public void ReloadInterface()
    {
        Log.Info("MaroviaUI ReloadInterface");
        if (States.IsAnaglyphDisplayMode)
        {
            Shader.Globals.EnableKeyword("ANAGLYPH_3D");
            Shader.Globals.SetFloat("_AnaglyphOffset", PixelScale);
        }
        else
        {
            Shader.Globals.DisableKeyword("ANAGLYPH_3D");
        }
        RefreshColors();
    }

    /// <remarks>
    /// A press while a panel opens, stands open or closes, or while the controls are still coming back after it, only
    /// brings them back: it may be meant for a button that is not there yet, and must not put them all away.
    /// </remarks>
    public void SolarSystemTouchBegin()
    {
        if (hideInterface || PanelsBusy || basicControls is [{ alpha: < 1 }, ..])
            (hideInterface, touchUsed) = (false, true);
    }

    public void SolarSystemTouchEnd()
    {
        panelManager.CloseAll();
        touchUsed = false;
    }

    public void SolarSystemClicked() => hideInterface |= !touchUsed;

    public void UpdateDynamicLabel(string title) => _dynamicLabel.Caption = title;

    public void OnOrientationChanged() => panelManager.UpdatePanels();

    public void ResetClickPosition() => SolarSystem.Instance?.ResetClickPosition();

    /// <summary>The scene follows the mode by itself. The information screen has no anaglyph form, so its button goes.</summary>
    public void HandleDisplayModeChanged()
    {
        if (States.IsAnaglyphDisplayMode)
            _dynamicLabel.HideRightButton();
        else
            _dynamicLabel.ShowRightButton();
    }

    /// <summary>Back at the present, a satellite that has kept a trajectory for it returns to that.</summary>
    void RestoreSatelliteTrajectory()
    {
        if (SelectedPlanet is not { IsArtificialSatellite: true, TrajectoryBookmarkSafe: { } kept } satellite
            || kept == satellite.Trajectory || !timeManager.Now)
            return;
        satellite.Trajectory = kept;
        timeManager.SetDateLimits(satellite.MinValidDate, satellite.MaxValidDate);
    }

    static void UpdateStereoHint()
    {
        // Reading the flag uses it up, so it is read only when the hint can be given.
        if (!States.IsAnaglyphDisplayMode)
            SolarSystem.Instance?.CloseStereoInfo();
        else if (States.ShowStereoInfo)
            SolarSystem.Instance?.ShowStereoInfo();
    }
}
