// The main camera's sun effect, which the eyes take over in stereo TV.
public sealed partial class CameraManager
{
    public void EnableSunEffect(bool enabled)
    {
        // In stereo the left eye stands in for the plain camera; otherwise Right is null and the
        // next line does nothing.
        SunEffectOf(Main.Left ?? MainCamera)?.Enabled = enabled;
        SunEffectOf(Main.Right)?.Enabled = enabled;
    }

    public void SetSurfaceEffectParams(Transform? sun, Color sunColor, Color glowTint, bool blur)
    {
        // OfType drops the nulls that cameras without the effect yield.
        foreach (var effect in Main.Cameras.Select(SunEffectOf).OfType<SunSurfaceEffect>())
            SunEffectManager.SetSurfaceEffectParams(effect, sun, sunColor, glowTint, blur);
    }

    protected override void OnDisable()
    {
        SunEffectManager.Instance.EffectActive -= EnableSunEffect;
        SunEffectManager.Instance.ObjectChanged -= SetSurfaceEffectParams;
    }

    static SunSurfaceEffect? SunEffectOf(Camera? camera) => camera?.GetComponent<SunSurfaceEffect>();

    void FollowSunEffect()
    {
        SunEffectManager.Instance.EffectActive += EnableSunEffect;
        SunEffectManager.Instance.ObjectChanged += SetSurfaceEffectParams;
    }

    void HandSunEffectToEyes()
    {
        var state = SunEffectManager.Instance;
        // The eyes must already exist, since Main.Cameras otherwise yields the plain camera, which
        // would get the component.
        var effects = Array.ConvertAll(Main.Cameras, eye => eye.SceneObject.AddComponent<SunSurfaceEffect>());
        // Components just added have heard none of the manager's earlier events, so its present
        // state is replayed by hand.
        EnableSunEffect(state.EffectEnabled);
        if (state is { EffectEnabled: true, EffectPlanet: { } body })
            SetSurfaceEffectParams(body.SurfaceTransform, state.MainColor, state.GlowColor, state.BlurEnabled);
        if (SunEffectOf(MainCamera) is { } plain)
            Array.ForEach(effects, effect => effect.CopySettingsFrom(plain));
    }

    /// <summary>
    /// Call it while the left eye still exists: TurnStereoOff clears Left, and then nothing is
    /// copied back.
    /// </summary>
    void TakeSunEffectFromEyes()
    {
        if (SunEffectOf(Main.Left) is { } left)
            SunEffectOf(MainCamera)?.CopySettingsFrom(left);
    }
}
