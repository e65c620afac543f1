using Tamu.Interface;
using Tamu.Marovia;

// One frame of the controls over the scene.
public sealed partial class MaroviaUI
{
    /// <summary>Every fade and slide takes half a second.</summary>
    const float ChangesPerSecond = 2;

    const float TallestWheel = 360;

    /// <summary>What fades with the interface. The first one's opacity is that of the scene's labels, too.</summary>
    Control[] basicControls = [];

    /// <summary>What rides up on the share sheet.</summary>
    Control[] bottomControls = [];

    /// <summary>The user has clicked the controls away.</summary>
    bool hideInterface;

    bool PanelsBusy => panelManager.IsAnyOpened || panelManager.IsAnyAnimating;

    static float Step => ChangesPerSecond * Time.Delta;

    protected override void Update()
    {
        ShowDelayedAlert();
        // While the scene changes its view the controls would not answer yet, so they wait for it before they show.
        bool shown = !PanelsBusy && !hideInterface && SolarSystem.PlanetModeOn;
        FadeControls(shown);
        SlideShareView();
        timeManager.Now = States.isNow;
        _dynamicLabel.CaptionLimit = CaptionLimit();
        FitPicker();
        SlideWheel(shown && timeManager.PickerOpened);
        if (shown && timeManager.PickerOpened && !EditText.IsAnyTyping)
            StepClockByKeys();
        FadeSceneLabels(basicControls[0].alpha);
    }

    /// <summary>Up and Down step the clock's picked field by one, Page Up and Page Down by ten.</summary>
    void StepClockByKeys()
    {
        int steps = 0;
        foreach (var stroke in Input.KeyStrokes)
            steps += stroke.Key switch { Key.Up => 1, Key.Down => -1, Key.PageUp => 10, Key.PageDown => -10, _ => 0 };
        if (steps != 0)
            timeManager.Step(steps);
    }

    // After every control has had its update, so that nothing is drawn a frame behind.
    protected override void LateUpdate() => Layout(null);

    static void FadeSceneLabels(float opacity)
    {
        if (SolarSystem.Instance is not { } scene)
            return;
        scene.StarLabels?.InterfaceAlpha = opacity;
        foreach (var body in scene.AllPlanets)
            body.CaptionColor.a = opacity;
    }

    void FadeControls(bool shown)
    {
        foreach (var control in basicControls)
        {
            control.alpha = Scalar.MoveTowards(control.alpha, shown ? 1 : 0, Step);
            control.MouseControl = control.alpha > 0.5f;
            control.SetActive(control.alpha > 0);
        }
    }

    void SlideShareView()
    {
        float height = shareView.DesignSize.y;
        float border = _shareViewEnabled && !PanelsBusy ? 0 : -height;
        shareView.BorderMin.y = Scalar.MoveTowards(shareView.BorderMin.y, border, height * Step);
        shareView.SetActive(shareView.VisibleSize > 0);
        foreach (var control in bottomControls)
            control.BorderMin.y = shareView.VisibleSize;
    }

    /// <summary>A third of the screen, or what a narrow one leaves between the corner buttons.</summary>
    float CaptionLimit()
    {
        float screen = Screen.Width / PixelScale;
        float between = screen - _menuButton.DesignSize.x - _searchButton.DesignSize.x - 2 * DynamicLabel.BUTTON_WIDTH;
        return Math.Max(Math.Min(screen / 3, between), DynamicLabel.BUTTON_WIDTH);
    }

    /// <summary>In a narrow window the open picker gives up its margins.</summary>
    void FitPicker()
    {
        var picker = timeManager.timePicker;
        float spare = _safeZoneControl.size.x / PixelScale - picker.DesignSize.x;
        picker.BorderMax.x = Math.Clamp(spare / 2, 0, Kit.Margin);
    }

    void SlideWheel(bool shown)
    {
        var wheel = timeManager.timeSpinner;
        float way = wheel.DesignSize.x + _safeZoneControl.BorderMax.x;
        wheel.BorderMax.x = Scalar.MoveTowards(wheel.BorderMax.x, shown ? 0 : -way, way * Step);

        // It stands between the clock and the menu button.
        wheel.BorderMin.y = shareView.VisibleSize;
        float room = _safeZoneControl.size.y / PixelScale - 2 * _menuButton.DesignSize.y - shareView.VisibleSize;
        wheel.DesignSize.y = Math.Clamp(room, 2 * TimeControls.Side, TallestWheel);
    }
}
