using Tamu.Marovia;

/// <summary>The glow of the Sun, or of the selected star: a bloom and a crown of rays, two discs that face the camera.</summary>
public sealed class SunGlowFake : Component
{
    /// <summary>However far the body is, it glows as if it spanned this angle, in radians from its centre.</summary>
    const float LeastAngle = 0.003f;

    /// <summary>Between these distances the Sun's glow gives way to its point among the stars.</summary>
    const float FadeStart = 1e6f, FadeEnd = 1e10f;

    /// <summary>
    /// The glow's rays, pulse and sway move on so many times a second. A step changes its light by two levels of an 8-bit
    /// display at the most, as one frame's step does, so where nothing else moves in view a quarter of sixty frames a
    /// second are drawn.
    /// </summary>
    const double StepsASecond = 15;

    static readonly ShaderProperty Clock = "_Clock";

    BodyPart? glow1, glow2;

    /// <summary>Given by the scene's builder.</summary>
    public SolarSystem? ss;

    /// <summary>Lays a disc of radius 1, in its xz plane, over a sphere's outline, shifted towards the camera.</summary>
    public static void PlaceObjectBeforeCamera(
        Transform objectTransform, float radius, float shift, Vector3 cameraPosition, float cameraDistance,
        Vector3 targetPosition)
    {
        if (cameraDistance <= 0)
            return;
        if (Outline.Of(targetPosition, radius, cameraPosition, shift) is { } outline)
            outline.Place(objectTransform);
        else
            objectTransform.LocalScale = Vector3.Zero;
    }

    /// <summary>Makes the discs, and gives each eye its own in the anaglyph view.</summary>
    public void UpdateObject()
    {
        glow1 ??= CreateDisc("_FakeGlow/FakeGlow1");
        glow2 ??= CreateDisc("_FakeGlow/FakeGlow2");
        if (ss is null)
            return;
        glow1.SetEyesSplit(States.IsAnaglyphDisplayMode);
        glow2.SetEyesSplit(States.IsAnaglyphDisplayMode);
    }

    protected override void OnCreate() => Enabled &= !FeaturesAvailability.UseHighPerformanceStars;

    protected override void Start() => UpdateObject();

    protected override void OnEnable()
    {
        if (ss is not null)
            UpdateObject();
    }

    protected override void OnDisable()
    {
        glow1?.Transform.SceneObject.Destroy();
        glow2?.Transform.SceneObject.Destroy();
        (glow1, glow2) = (null, null);
    }

    protected override void OnDestroy() => ss = null;

    protected override void LateUpdate()
    {
        if (glow1 is null || glow2 is null || ss?.sun is not { } sun)
            return;

        var body = ss.SelectedPlanet is { IsStar: true, Visibility: > 0.01f } star && sun.LODIndex < 0 ? star : sun;
        var camera = ss.SolarCameraManager.MainCameraTransform;
        float distance = Vector3.Distance(camera.Position, body.LastPosition);
        float brightness = body.IsStar ? body.Visibility : SunBrightness(distance);
        bool shines = brightness > 0 && !body.IsCutOpen && Vector3.Dot(camera.Forward, body.LastPosition - camera.Position) > 0
            && ReachesIntoView(ss.SolarCameraManager.MainCamera, body.LastPosition, Math.Max(body.Radius, LeastAngle * distance), distance);
        glow1.SetActive(shines);
        glow2.SetActive(shines);
        if (!shines)
            return;

        float radius = Math.Max(body.Radius, LeastAngle * distance), size = Math.Clamp(body.PlanetScreenSize, 0, 0.8f);
        double clock = Math.Floor(Time.Elapsed * StepsASecond) / StepsASecond;
        float pulse = Scalar.PingPong((float)(clock / 3 % 0.4), 0.2f), sway = 0.72f * (float)Math.Sin(clock);
        Show(glow1, 0.915f, size + pulse, 0);
        Show(glow2, 0.91f, size + 0.2f, sway);

        void Show(BodyPart disc, float share, float alpha, float degrees)
        {
            PlaceObjectBeforeCamera(disc.Transform, share * radius, 0.4f * radius, camera.Position, distance, body.LastPosition);
            disc.Transform.Rotation = Quaternion.LookRotation((body.LastPosition - camera.Position) / distance, camera.Up)
                * Quaternion.AngleAxis(90, Vector3.Right) * Quaternion.AngleAxis(degrees, Vector3.Up);
            disc.Material.Color = (body.TargetColor * (0.9f * brightness)).WithAlpha(alpha);
            disc.Material.SetFloat(Clock, (float)clock);
            disc.UpdateRightEye();
        }
    }

    /// <summary>
    /// Whether any of the glow's light falls in the view. Its shader moves with the clock, so a glow whose mesh only is in
    /// view would have every frame drawn for nothing.
    /// </summary>
    /// <remarks>
    /// The discs face the camera, so the light fills a cone about the line of sight to the body, as wide as its reach seen
    /// face on. Off the middle of the view the picture stretches that cone, so it is held against the four sides of the
    /// view: measured on screen from the body's place there, a glow beside the view's edge would go out while its light
    /// still shows.
    /// </remarks>
    static bool ReachesIntoView(Camera camera, Vector3 centre, float radius, float distance)
    {
        var projection = camera.ProjectionMatrix;
        float pixelsPerTangent = 360 * Math.Abs(projection.m11);
        // The limb is where the lines of sight graze the sphere, farther out than its radius seen face on.
        float grazing = MathF.Sqrt(Math.Max(distance * distance - radius * radius, 1e-12f));
        float limb = pixelsPerTangent * radius / grazing;
        float reach = MathF.Atan((limb + ReachBeyondLimb(limb)) / pixelsPerTangent);
        var toBody = camera.WorldToCameraMatrix.MultiplyVector(centre - camera.Transform.Position).Normalized;

        // Gribb and Hartmann: each side plane is the last row of the projection plus or minus another row.
        Vector4 x = projection.GetRow(0), y = projection.GetRow(1), w = projection.GetRow(3);
        float sine = MathF.Sin(reach);
        return Reaches(w + x, toBody, sine) && Reaches(w - x, toBody, sine)
            && Reaches(w + y, toBody, sine) && Reaches(w - y, toBody, sine);
    }

    /// <summary>Whether a cone about a direction from the eye reaches the inner side of a plane through the eye.</summary>
    static bool Reaches(Vector4 plane, Vector3 direction, float sine)
    {
        var normal = new Vector3(plane.x, plane.y, plane.z);
        return Vector3.Dot(direction, normal) >= -sine * normal.Magnitude;
    }

    /// <summary>
    /// In pixels of a picture 720 high, from a limb so many pixels from the centre: the bloom, which reaches farther than
    /// the crown of rays, ends its light there, however far its mesh reaches.
    /// </summary>
    static float ReachBeyondLimb(float limb) => Math.Min(2.6f * limb, 230) + 75;

    static float SunBrightness(float distance) =>
        MathF.Pow(Scalar.InverseLerp(MathF.Log(FadeEnd), MathF.Log(FadeStart), MathF.Log(distance)), 2);

    BodyPart CreateDisc(string template) => new(Template.Get(template).Instantiate(Transform, active: false).Transform);
}
