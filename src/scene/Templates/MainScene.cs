using Tamu.Interface;

/// <summary>The scene of the solar system: its cameras, its managers and its controller. The app adds the controls.</summary>
public static class MainScene
{
    public const string Name = "SolarSystem";

    /// <summary>Vertical, in degrees: narrow enough that a planet at the edge of a wide window stays round.</summary>
    const float FieldOfView = 45;

    /// <summary>Controls nearer than this take a touch before the scene does.</summary>
    const float BehindEveryControl = 9000;

    /// <remarks>Objects are created in this order, and the controller needs all the others.</remarks>
    [Scene(Name)]
    public static void Build(SceneObject root)
    {
        var stage = root.AddChild("SolarAnimator");
        stage.AddChild("planets");
        AddCameras(root, stage);
        var cameras = root.AddChild("CameraManager").AddComponent<CameraManager>();
        root.AddChild("SunLight").AddComponent<Light>();
        root.AddChild("hud").AddComponent<CaptionLayout>().SceneObject.Layer = Layers.Named(SceneLayers.Hud);
        root.AddChild("LineManager").AddComponent<LineManager>();
        var clouds = root.AddPointClouds();

        var controller = root.AddChild("SolarSystem").Add(new SolarSystem
        {
            Anchor = [Control.anchor.BOTH_SIDE, Control.anchor.BOTH_SIDE],
            mouseControl = true,
            SolarCameraManager = cameras,
            newPointsManager = clouds,
            CurrentSolarAnimator = stage.AddComponent<SolarAnimator>(),
        });
        controller.Transform.LocalPosition = new Vector3(0, 0, BehindEveryControl);
        root.AddSunEffects(controller, stage.GetComponentInChildren<Camera>(includeInactive: true)!);
    }

    [Template("StereoInfo")]
    static void StereoInfo(SceneObject root)
    {
        root.Layer = Layers.Named(InterfaceLayers.Main);
        root.Add(new TextMesh { Font = Font.Light, Anchor = TextAnchor.MiddleCenter, Alignment = TextAlignment.Center });
    }

    // From the back to the front. Bodies cover the stars' labels by drawing after them, and their own markers by depth: the
    // HUD's camera keeps the main camera's depth buffer. Depths 11, 12, 18.5 and 19 belong to the stereo and second screens.
    static void AddCameras(SceneObject root, SceneObject stage)
    {
        root.AddChild("SkyCamera").Add(Perspective(0, Layers.Mask(SceneLayers.Sky), ClearMode.SolidColor));
        root.AddChild("StarCamera").Add(Perspective(1, Layers.Mask(SceneLayers.Stars), ClearMode.Nothing));
        root.AddChild("StarLabelCamera").Add(Flat(2, SceneLayers.StarLabels, near: 1, far: 1000));
        stage.AddChild("MainCamera").Add(Perspective(10, 1 << Layers.Default, ClearMode.Depth));
        root.AddChild("HudCamera").Add(Flat(15, SceneLayers.Hud, near: 0.001f, far: 100));

        var controls = root.AddChild("InterfaceCamera");
        controls.AddComponent<Camera>();
        controls.AddComponent<InterfaceCamera>();
    }

    static Camera Perspective(float depth, int mask, ClearMode clear) =>
        new() { Depth = depth, CullingMask = mask, ClearMode = clear, FieldOfView = FieldOfView };

    static Camera Flat(float depth, string layer, float near, float far) => new()
    {
        Depth = depth,
        CullingMask = Layers.Mask(layer),
        ClearMode = ClearMode.Nothing,
        Orthographic = true,
        NearClip = near,
        FarClip = far,
    };
}
