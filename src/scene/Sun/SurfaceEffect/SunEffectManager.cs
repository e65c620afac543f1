/// <summary>Which body the cameras' <see cref="SunSurfaceEffect"/> follows. Off unless the device asks for it.</summary>
public sealed class SunEffectManager
{
    static readonly Color SunColor = new Color32(255, 173, 82, 70);

    static SunEffectManager? instance;

    /// <summary>
    /// Dropping the instance on a reset also drops its event subscribers and the body it remembers,
    /// so the next use of Instance starts empty.
    /// </summary>
    static SunEffectManager() => Runtime.OnReset(() => instance = null);

    public event Action<bool>? EffectActive;

    /// <summary>Gives the body's surface, the main colour, the glow's colour and whether to blur.</summary>
    public event Action<Transform?, Color, Color, bool>? ObjectChanged;

    public static SunEffectManager Instance => instance ??= new SunEffectManager();

    public Planet? EffectPlanet { get; private set; }
    public Transform? CurrentTransform { get; set; }
    public Color MainColor { get; private set; }
    public Color GlowColor { get; private set; }
    public bool BlurEnabled { get; private set; }

    /// <summary>
    /// Listeners are called on every assignment, even when the value stays the same.
    /// </summary>
    public bool EffectEnabled
    {
        get;
        set
        {
            field = value;
            EffectActive?.Invoke(value);
        }
    }

    public static void SetSurfaceEffectParams(
        SunSurfaceEffect effect, Transform? sunTransform, Color sunColor, Color glowTint, bool blurEnabled)
    {
        (effect.sunTransform, effect.sunColor) = (sunTransform, sunColor);
        (effect.glowTint, effect.enableBlur) = (glowTint, blurEnabled);
    }

    public void ActivateWithSun(Planet sun) => Activate(sun, SunColor, SunColor, blur: true);

    /// <summary>
    /// The glow is a quarter of the star's colour with its alpha set apart, at 77 / 255, or about
    /// 0.3.
    /// </summary>
    public void ActivateWithStar(Planet star) =>
        Activate(star, star.TargetColor, (star.TargetColor / 4).WithAlpha(77 / 255f), blur: false);

    public void Deactivate() => EffectEnabled = false;

    /// <summary>
    /// EffectActive is raised first, whatever the body. ObjectChanged follows only when the effect
    /// is available and the body differs from the last one, so coming back to the same body after
    /// Deactivate switches the effect on without sending its settings again.
    /// </summary>
    void Activate(Planet body, Color main, Color glow, bool blur)
    {
        EffectEnabled = FeaturesAvailability.UseHighPerformanceStars;
        if (!EffectEnabled || EffectPlanet == body)
            return;

        EffectPlanet = body;
        if (ObjectChanged is null)
            return;
        (MainColor, GlowColor, BlurEnabled) = (main, glow, blur);
        ObjectChanged(body.SurfaceTransform, main, glow, blur);
    }
}
