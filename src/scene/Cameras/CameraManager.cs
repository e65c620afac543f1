using Tamu.Marovia;
using Tamu.MathLib;

/// <summary>
/// Holds the camera's place on a sphere around its target, which the scene steers, and places every camera from it. Angles
/// are in radians, lengths in Earth radii.
/// </summary>
public sealed partial class CameraManager : BaseCameraManager
{
    public const float MAX_CAMERA_DISTANCE = 2e14f;
    public const float MAX_CAMERA_DISTANCE_OLD_DEVICE_ORRERY = 30_000;
    public const float MAX_CAMERA_DISTANCE_OLD_DEVICE_PROPOTIONAL = 3_000_000;
    public const float MIN_DISTANCE_ATLAS_COEFFICIENT = 1.05f;

    /// <summary>The stars and the galaxy are drawn in a space this much smaller than the scene's.</summary>
    public const float StarSpaceScale = 1e-10f;

    const float FarClip = 1e10f;

    /// <summary>Longitude and latitude around the target, and the distance from it.</summary>
    public float Alpha, Theta, Distance;

    /// <summary>The logarithm of the distance, which is what view changes animate.</summary>
    public float DistanceLn;

    /// <summary>How far the way into or out of the information screen has come, 0 to 1.</summary>
    public float AnimatedDistance;

    /// <summary>The information screen's turn of the view in degrees, and how much of it applies.</summary>
    public float InfoRotation, InfoRotationCoefficient = 1;

    public Vector3 MainPosition;
    public Vector3 MainUp = Vector3.Up;
    public Quaternion MainRotation = Quaternion.Identity;

    /// <summary>The last position that was clear of every body.</summary>
    public Vector3 UpdatedPosition;

    /// <summary>The view to return to from the information screen.</summary>
    public float PreviousAlpha, PreviousTheta, PreviousDistance;
    public Vector3 PreviousUp = Vector3.Up;

    /// <summary>Answers whether the free limits of distance apply, rather than the information screen's.</summary>
    public Func<bool>? PlanetMode;

    float minDistance, maxDistance, minDistanceAtlas;
    float infoStartLn, infoEndLn;

    public SolarCamera Sky { get; set; } = null!;

    public Camera SkyCamera => Sky.Main;

    public Camera StarLabelCamera { get; private set; } = null!;

    public Camera InterfaceCamera { get; private set; } = null!;

    public Transform MainCameraTransform => MainCamera.Transform;

    /// <summary>Where the main camera looked before it was last placed.</summary>
    public Vector3 MainCameraForward { get; private set; }

    /// <summary>Of half the vertical field of view.</summary>
    public float Tangent { get; private set; }

    public float InverseTangent => 1 / Tangent;

    public float InverseSin { get; private set; }

    public float ZNear { get; private set; } = 0.1f;

    /// <summary>
    /// Where the middle of the picture lies, in halves of the screen from its centre. Moving the picture rather than
    /// turning the camera keeps a body off the middle round.
    /// </summary>
    public Vector2 LensShift { get; set; }

    /// <summary>The distance at which the selected body has its usual size on screen.</summary>
    public float OptimalDistance { get; set; }

    public bool IsPlanetMode => PlanetMode?.Invoke() ?? true;

    public float MinDistance => IsPlanetMode ? minDistance : minDistanceAtlas;

    public float MaxDistance => IsPlanetMode ? maxDistance : OptimalDistance;

    /// <summary>The camera's offset from its target.</summary>
    public Vector3 PositionFromAlphaTheta => SolarSystem.LookAtCenter(Alpha, Theta) * -Distance;

    public ConvertWorldToScreen MainToHud { get; private set; } = null!;

    /// <summary>The manager keeps no picture of its own.</summary>
    public RenderTexture? CurrentTexture => null;

    /// <summary>Takes the longitude and latitude of an offset from the target.</summary>
    public void SetAlphaTheta(Vector3 offset)
    {
        double longitude = 0, latitude = 0;
        MathEx.OldDecartToLonLatRad(offset, ref longitude, ref latitude);
        (Alpha, Theta) = ((float)longitude, (float)latitude);
    }

    /// <summary>Brings the latitude back between the poles, and the longitude into one turn.</summary>
    public void NormalizeAlphaTheta()
    {
        if (Math.Abs(Theta) > MathF.PI / 2)
            (Alpha, Theta) = (Alpha + MathF.PI, MathF.CopySign(MathF.PI, Theta) - Theta);
        Alpha = MathEx.CircleRemainder(Alpha);
    }

    public void RememberView() => (PreviousAlpha, PreviousTheta, PreviousDistance, PreviousUp) = (Alpha, Theta, Distance, MainUp);

    /// <summary>Sets how near the information screen may come to a body of this radius.</summary>
    public void UpdateMinDistance(float radius) => minDistanceAtlas = MIN_DISTANCE_ATLAS_COEFFICIENT * radius;

    /// <param name="minDistanceToObject">In the body's radii.</param>
    /// <param name="radius">The body's.</param>
    /// <param name="screenSize">A factor on the size that bodies usually get on screen.</param>
    public void UpdateDistanceLimits(float minDistanceToObject, float radius, float screenSize)
    {
        minDistance = minDistanceToObject * radius;
        maxDistance = FeaturesAvailability.SupportVertexProgram ? MAX_CAMERA_DISTANCE
            : States.isOrreryMode ? MAX_CAMERA_DISTANCE_OLD_DEVICE_ORRERY
            : MAX_CAMERA_DISTANCE_OLD_DEVICE_PROPOTIONAL;
        OptimalDistance = Math.Max(minDistance, GetDistanceToObjectByScreenSize(Planet.TARGET_SCREEN_SIZE * screenSize, radius));
    }

    /// <summary>The distance from which a sphere spans that share of the screen's shorter side.</summary>
    public float GetDistanceToObjectByScreenSize(float screenSize, float radius) =>
        InverseSin * radius / (screenSize * Math.Min(1, (float)Screen.Width / Screen.Height));

    public void PrepareForInfoAnimation(float newDistance) =>
        (infoStartLn, infoEndLn, AnimatedDistance) = (MathF.Log(Distance), MathF.Log(newDistance), 0);

    public void UpdateInfoAnimation()
    {
        DistanceLn = Scalar.SmoothStep(infoStartLn, infoEndLn, AnimatedDistance);
        Distance = MathF.Exp(DistanceLn);
    }

    /// <summary>Places every camera from <see cref="MainPosition"/> and <see cref="MainRotation"/>.</summary>
    public void UpdateCameras()
    {
        MainCameraForward = MainCameraTransform.Forward;
        MainCameraTransform.Position = MainPosition;
        StarCamera.Transform.Position = FeaturesAvailability.SupportVertexProgram ? MainPosition * StarSpaceScale : Vector3.Zero;
        MainCameraTransform.Rotation = SkyCamera.Transform.Rotation = StarCamera.Transform.Rotation = MainRotation;
        PlaceEyes();
        MainToHud.Calculate();
        LeftToHud?.Calculate();
        RightToHud?.Calculate();
    }

    /// <summary>Fits the projections to the picture's present shape.</summary>
    public void SetZNear() => SetZNear(ZNear);

    /// <summary>Gives the cameras projections without a far plane; the sky's and the stars' start ten times nearer.</summary>
    public void SetZNear(float zNear)
    {
        ZNear = zNear;
        var (main, distant) = (Projection(zNear), Projection(zNear / 10));
        ReadOnlySpan<Camera?> cameras = [MainCamera, Main.Left, Main.Right, LeftAnaglyphMainCamera, RightAnaglyphMainCamera];
        foreach (var camera in cameras)
        {
            if (camera is not null)
                UpdateCameraView(camera, main, zNear, FarClip);
        }

        SetProjection(Stars, distant);
        SetProjection(Sky, distant);
    }

    /// <summary>Both callbacks get a camera's object and its size in pixels. The HUD's serves the star labels too.</summary>
    public void SetSizeChangedEvents(
        Action<SceneObject, int, int> onInterfaceCameraSizeChanged, Action<SceneObject, int, int> onHudCameraSizeChanged)
    {
        SetSizeChangedForCamera(InterfaceCamera.SceneObject, onInterfaceCameraSizeChanged);
        SetSizeChangedForCamera(HudCamera.SceneObject, onHudCameraSizeChanged);
        SetSizeChangedForCamera(StarLabelCamera.SceneObject, onHudCameraSizeChanged);
    }

    /// <inheritdoc cref="ConvertWorldToScreen.TransformPosition"/>
    public Vector3 MainToScreen(Vector3 worldPosition) => MainToHud.TransformPosition(worldPosition);

    protected override void OnCreate()
    {
        Log.Info("CameraManager: AWAKE");
        Main = new SolarCamera(FindCamera("/SolarAnimator/MainCamera"));
        Hud = new SolarCamera(FindCamera("/HudCamera"));
        Sky = new SolarCamera(FindCamera("/SkyCamera"));
        Stars = new SolarCamera(FindCamera("/StarCamera"));
        StarLabelCamera = FindCamera("/StarLabelCamera");
        InterfaceCamera = FindCamera("/InterfaceCamera");
        SceneCameras.AddRange(MainCamera, SkyCamera, StarCamera, StarLabelCamera, HudCamera);
        OwnCameras.AddRange([.. SceneCameras, InterfaceCamera]);

        float halfAngle = MainCamera.FieldOfView * Scalar.Deg2Rad / 2;
        (Tangent, InverseSin) = (MathF.Tan(halfAngle), 1 / MathF.Sin(halfAngle));
        MainToHud = new ConvertWorldToScreen(MainCamera, HudCamera);
        Screen.Changed += SetZNear;
        FollowSunEffect();
    }

    protected override void OnDestroy() => Screen.Changed -= SetZNear;

    Matrix4x4 Projection(float near)
    {
        float height = 2 * Tangent * near;
        var projection = lib.Utils.GetInfiniteMatrix(height * MainCamera.Aspect, height, near);
        (projection.m02, projection.m12) = (-LensShift.x, -LensShift.y);
        return projection;
    }

    static void SetProjection(SolarCamera camera, Matrix4x4 projection)
    {
        camera.Main.ProjectionMatrix = projection;
        camera.Left?.ProjectionMatrix = projection;
        camera.Right?.ProjectionMatrix = projection;
    }

    static Camera FindCamera(string path) =>
        SceneObject.Find(path)?.GetComponent<Camera>() ?? throw new InvalidOperationException($"The scene has no camera {path}.");
}
