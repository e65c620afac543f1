/*
 * Switches the cameras between the plain picture and the two stereo modes, and keeps each pair of
 * eyes aimed. UpdateDisplayMode takes the old mode down before it sets the new one up, so the two
 * never overlap. Both modes add their eyes to the inherited SceneCameras list, which decides what
 * moves to a second screen, and must take them out again. PlaceEyes then positions whichever pairs
 * exist, using the ordinary cameras as the midpoint between the eyes.
 */
using Tamu.Marovia;

// The two stereo modes. Anaglyph replaces only the main camera by two eyes, each with its own copies of the bodies; stereo
// TV replaces every camera of the scene, and each eye gets a whole picture.
public sealed partial class CameraManager
{
    /// <summary>How far each eye is off centre, as a share of the distance at which the eyes meet.</summary>
    const float AnaglyphSeparation = 0.002f, StereoTVSeparation = 0.0025f, StarSeparation = 0.0035f;

    /// <summary>
    /// Null unless an external texture existed when stereo TV was turned on.
    /// </summary>
    StereoTVCameras? stereoTVRenderObject;

    /// <summary>
    /// Raised on turning on and on turning off. Handlers can tell which by LeftAnaglyphMainCamera,
    /// already set or cleared by then; cameraManagerDisplayMode still holds the previous mode.
    /// </summary>
    public event Action? StereoAnaglyphChanged;

    public event Action<bool>? StereoTVChanged;

    public Camera? LeftAnaglyphMainCamera { get; private set; }

    public Camera? RightAnaglyphMainCamera { get; private set; }

    public bool IsStereoTV { get; private set; }

    /// <summary>The farthest that the eyes meet.</summary>
    public float MaxFocusPointsDistance { get; set; }

    /// <summary>Only in stereo TV.</summary>
    public ConvertWorldToScreen? LeftToHud { get; private set; }

    /// <inheritdoc cref="LeftToHud"/>
    public ConvertWorldToScreen? RightToHud { get; private set; }

    /// <summary>
    /// Includes the interface's camera, so in stereo TV its eyes join SceneCameras too.
    /// </summary>
    SolarCamera[] StereoTVPairs => [Hud, Main, Stars, Sky];

    /// <summary>
    /// Outside stereo TV, anaglyph included, left and right both fall back to the main camera's
    /// conversion and give the same point.
    /// </summary>
    public Vector3 LeftToScreen(Vector3 worldPosition) => (LeftToHud ?? MainToHud).TransformPosition(worldPosition);

    public Vector3 RightToScreen(Vector3 worldPosition) => (RightToHud ?? MainToHud).TransformPosition(worldPosition);

    /// <summary>Rebuilds the cameras for the display mode in the settings, if that has changed.</summary>
    public void UpdateDisplayMode()
    {
        var mode = States.displayMode;
        if (mode == cameraManagerDisplayMode)
            return;
        if (cameraManagerDisplayMode == States.DisplayMode.StereoTV)
            TurnStereoTvOff();
        else if (cameraManagerDisplayMode == States.DisplayMode.Anaglyph)
            TurnAnaglyphOff();

        if (mode == States.DisplayMode.StereoTV)
            TurnStereoTvOn();
        else if (mode == States.DisplayMode.Anaglyph)
            TurnAnaglyphOn();
        cameraManagerDisplayMode = mode;
        // Has to follow the switch: retargeting cameras resets their projections, which hold only
        // until the near plane is set again.
        SetZNear();
        UpdateCameras();
    }

    void TurnAnaglyphOn()
    {
        // Disabled but not removed: PlaceEyes still takes position and direction from it.
        MainCamera.Enabled = false;
        LeftAnaglyphMainCamera = AddAnaglyphEye("AnaglyphLeft", Layers.LeftEye, MainCamera.Depth + 1);
        RightAnaglyphMainCamera = AddAnaglyphEye("AnaglyphRight", Layers.RightEye, MainCamera.Depth + 2);
        AnnounceAnaglyph(true);
    }

    void TurnAnaglyphOff()
    {
        RemoveAnaglyphEye(LeftAnaglyphMainCamera!);
        RemoveAnaglyphEye(RightAnaglyphMainCamera!);
        (LeftAnaglyphMainCamera, RightAnaglyphMainCamera) = (null, null);
        MainCamera.Enabled = true;
        AnnounceAnaglyph(false);
    }

    // The eye takes over the main camera's target, so a second screen keeps its picture.
    Camera AddAnaglyphEye(string suffix, int layer, float depth)
    {
        // The mask is a single bit, 1 shifted by the layer number, so the eye sees only its own
        // copies of the bodies.
        var eye = SolarCamera.CreateCamera(MainCamera, suffix);
        (eye.Depth, eye.CullingMask) = (depth, 1 << layer);
        SceneCameras.Add(eye);
        OwnCameras.Add(eye);
        return eye;
    }

    void RemoveAnaglyphEye(Camera eye)
    {
        // Leaves both lists before it is destroyed, so that a later Retarget doesn't touch a dead
        // camera.
        SceneCameras.Remove(eye);
        OwnCameras.Remove(eye);
        eye.SceneObject.DestroyNow();
    }

    void AnnounceAnaglyph(bool on)
    {
        StereoAnaglyphChanged?.Invoke();
        SceneObject.FindComponent<LineManager>()?.TurnAnaglyph(on);
    }

    void TurnStereoTvOn()
    {
        Log.Info("Turn stereo tv on");
        IsStereoTV = true;
        foreach (var pair in StereoTVPairs)
        {
            // Stereo must be on before the pair's Cameras, Left and Right are used, here and
            // further down.
            pair.IsStereo = true;
            SceneCameras.AddRange(pair.Cameras);
        }

        HandSunEffectToEyes();
        StarLabelCamera.Enabled = false;
        Hud.Left!.CullingMask = Layers.Mask(SceneLayers.HudLeft);
        Hud.Right!.CullingMask = Layers.Mask(SceneLayers.HudRight);
        // Checked only at this moment; without an external texture the eyes keep the targets they
        // have.
        if (ExternalScreenManager.HasExternalTexture)
            ShowSideBySide();
        LeftToHud = new ConvertWorldToScreen(Main.Left!, HudCamera);
        RightToHud = new ConvertWorldToScreen(Main.Right!, HudCamera);
        StereoTVChanged?.Invoke(true);
    }

    void ShowSideBySide()
    {
        stereoTVRenderObject = SceneObject.AddComponent<StereoTVCameras>();
        stereoTVRenderObject.Init();
        // The left eye's texture serves twice: the left cameras draw into it and the device's
        // script shows it.
        ExternalScreenManager.deviceTextureScript?.activeTexture = stereoTVRenderObject.LeftTexture;
        Retarget(StereoTVPairs.Select(pair => pair.Left!), stereoTVRenderObject.LeftTexture);
        Retarget(StereoTVPairs.Select(pair => pair.Right!), stereoTVRenderObject.RightTexture);
    }

    void TurnStereoTvOff()
    {
        IsStereoTV = false;
        TakeSunEffectFromEyes();
        stereoTVRenderObject?.Cleanup();
        stereoTVRenderObject?.DestroyNow();
        stereoTVRenderObject = null;
        foreach (var pair in StereoTVPairs)
        {
            // Runs while the pair is still stereo, so Cameras still lists the eyes that were
            // added.
            SceneCameras.RemoveAll(pair.Cameras.Contains);
            pair.IsStereo = false;
        }

        StarLabelCamera.Enabled = true;
        ExternalScreenManager.deviceTextureScript?.activeTexture = ExternalScreenManager.externalTexture;
        (LeftToHud, RightToHud) = (null, null);
        StereoTVChanged?.Invoke(false);
    }

    void PlaceEyes()
    {
        // The eyes meet at twice the camera's distance, up to the limit. With a limit of 50,
        // distance 10 gives 20 and distance 30 gives 50. At 20, each anaglyph eye sits 0.002 × 20
        // = 0.04 off centre.
        float focus = Math.Min(2 * Distance, MaxFocusPointsDistance);
        PlacePair(LeftAnaglyphMainCamera, RightAnaglyphMainCamera, MainCamera, focus, AnaglyphSeparation);
        PlacePair(Main.Left, Main.Right, MainCamera, focus, StereoTVSeparation);

        // Stars use a focus of their own, at least 200,000 before scaling, even at distance 0.
        float starFocus = 2e5f + 2 * Math.Clamp(Distance, 0, MAX_CAMERA_DISTANCE);
        PlacePair(Stars.Left, Stars.Right, StarCamera, starFocus * StarSpaceScale, StarSeparation);
        // The sky's eyes are only turned, not moved apart, so both see the same sky.
        Sky.Left?.Transform.Rotation = MainRotation;
        Sky.Right?.Transform.Rotation = MainRotation;
    }

    /// <summary>
    /// Does nothing unless both eyes exist, so PlaceEyes can call it for every mode. Since the
    /// offset grows with the focus, the angle at which an eye turns inwards stays constant: about
    /// 0.11 degrees for a separation of 0.002.
    /// </summary>
    static void PlacePair(Camera? left, Camera? right, Camera middle, float focus, float separation)
    {
        if (left is null || right is null)
            return;
        var focalPoint = middle.Transform.Position + middle.Transform.Forward * focus;
        UpdateSideCamera(left.SceneObject, middle.SceneObject, separation * focus, focalPoint, middle.Transform.Up, true);
        UpdateSideCamera(right.SceneObject, middle.SceneObject, separation * focus, focalPoint, middle.Transform.Up, false);
    }
}
