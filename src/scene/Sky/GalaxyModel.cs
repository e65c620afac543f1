using Tamu.Astronomy;

/// <summary>The picture of the galaxy from outside, and how much of each part of the backdrop shows at a distance.</summary>
public sealed class GalaxyModel : Component
{
    const float CentreInStarDistances = 15000;

    // Distances of the camera, in scene units: the stars go and the galaxy comes, each over the same stretch.
    const float HideStarsDistance = 1e11f, ShowGalaxyDistance = 2e11f, FadeStretch = 2e12f;
    const float BeltsFadeDistance = 7.5e7f;

    // The flat picture fades between these sines of the camera's height over its plane.
    const float EdgeOn = 0.05f, FaceOn = 0.25f;

    const float PictureAlpha = 0.5f, SkyBrightness = 0.3f;

    /// <summary>
    /// Nearer to the galaxy's centre than this, on a screen 720 pixels high, some of the picture's texels cover more
    /// than a pixel, and its shader smooths them.
    /// </summary>
    const float SmoothingDistance = 1e14f;

    static readonly ShaderProperty Smooth = "_Smooth";

    /// <summary>The galaxy's centre as seen from the Sun, in tens of scene units.</summary>
    public static readonly Vector3 SunPos =
        AstroConstants.GalaxyRotation * new Vector3(-CentreInStarDistances * AstroConstants.StarDistance, 0, 0);

    /// <summary>From the picture's axes into the galaxy's.</summary>
    internal static readonly Quaternion PictureRotation =
        Quaternion.AngleAxis(100, Vector3.Up) * Quaternion.AngleAxis(-90, Vector3.Right);

    internal static readonly Vector3 PictureScale = new(0.00015f, 0.00014f, 0.00015f);

    MeshRenderer picture = null!;
    List<MeshRenderer>? skyFaces;
    Color skyColor = Color.Black;

    public float StarsOpacity { get; private set; }
    public float AsteroidsOpacity { get; private set; }
    public float KuiperOpacity { get; private set; }
    public float GalaxyParticlesOpacity { get; private set; }

    /// <param name="PSS">The selected body's screen size: a large one hides the belts.</param>
    public void UpdateFix(Vector3 cameraPosition, float PSS, Vector3 sunPos, Vector3 jupiterPos)
    {
        float fromOrigin = cameraPosition.Magnitude;
        StarsOpacity = 1 - Scalar.Clamp01((fromOrigin - HideStarsDistance) / FadeStretch);
        GalaxyParticlesOpacity = Scalar.Clamp01((fromOrigin - ShowGalaxyDistance) / FadeStretch);
        SetGalaxySkyboxAlpha(StarsOpacity);
        FadeBelts(Vector3.Distance(cameraPosition, sunPos), PSS, Vector3.Distance(jupiterPos, sunPos));

        float angleFade = GetAngleFadeForTexture(cameraPosition, Transform.Forward);
        float alpha = Math.Max(0, GalaxyParticlesOpacity * GalaxyParticlesOpacity * (angleFade - 0.1f) * PictureAlpha);
        picture.Material.Color = picture.Material.Color with { a = alpha };
        picture.Enabled = alpha > 0;
        float fromCentre = Vector3.Distance(cameraPosition, SunPos * 10);
        picture.Material.SetFloat(Smooth, fromCentre < SmoothingDistance * Screen.Height / 720 ? 1 : 0);
    }

    /// <summary>0 from within the galaxy's plane, whose normal is <paramref name="fwd"/>, and 1 from well above it.</summary>
    public float GetAngleFadeForTexture(Vector3 cameraPosition, Vector3 fwd) =>
        Scalar.InverseLerp(EdgeOn, FaceOn, Math.Abs(Vector3.Dot((cameraPosition - SunPos * 10).Direction(), fwd)));

    public void SetGalaxySkyboxAlpha(float alpha)
    {
        if ((skyFaces ??= FindSkyFaces()) is not { } faces)
            return;
        foreach (var face in faces)
        {
            face.Material.Color = (skyColor * (alpha * SkyBrightness)) with { a = 1 };
            face.Enabled = alpha > 0;
        }
    }

    /// <summary>Has the sky's faces looked up again.</summary>
    public void DropaGalaFaceRenderers() => skyFaces = null;

    protected override void OnCreate()
    {
        picture = SceneObject.GetComponent<MeshRenderer>()!;
        Transform.LocalRotation = AstroConstants.GalaxyRotation * PictureRotation;
        Transform.LocalScale = PictureScale;
        Transform.Position = SunPos * (10 * CameraManager.StarSpaceScale);
    }

    void FadeBelts(float fromSun, float screenSize, float jupiterFromSun)
    {
        float belts = Math.Min(1 - Scalar.Clamp01(10 * screenSize), BeltsFadeDistance / fromSun);
        KuiperOpacity = belts * StarsOpacity;
        if (jupiterFromSun > 0)
            AsteroidsOpacity = belts * Scalar.InverseLerp(16 * jupiterFromSun, 4 * jupiterFromSun, fromSun);
    }

    List<MeshRenderer>? FindSkyFaces()
    {
        var faces = SceneObject.Find("/Gala")?.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        if (faces is [var first, ..] && skyColor == Color.Black)
            skyColor = first.Material.Color;
        return faces;
    }
}
