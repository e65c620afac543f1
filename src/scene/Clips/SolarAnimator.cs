/// <summary>Builds the clips of the scene's view changes at the moment they start, and plays them.</summary>
public sealed partial class SolarAnimator : Component
{
    public const string OrreryOnClip = "list_planets_appear_state";
    public const string OrreryOffClip = "list_planets_disappear_state";
    public const string InfoAppearClip = "info_appear_state";
    public const string InfoDisappearClip = "info_disappear_state";
    public const string InfoCameraClip = "info_camera_state";
    public const string DemoTextClip = "demo_text_show";
    public const string RotatePlanetClip = "rotate_planet_in_info";

    const int ViewLayer = 1;
    const int AsideLayer = 3;

    /// <summary>How long a clip rests on its last values before its stop event.</summary>
    const float RestSeconds = 0.1f;

    public AnimationPlayer Animation => field ??= SceneObject.GetOrAddComponent<AnimationPlayer>();

    /// <summary>A clip plays during which the camera must not turn by itself.</summary>
    public bool HoldsCamera => Animation.IsPlayingAny && !Animation.IsPlaying(DemoTextClip);

    public static void AddEvent(AnimationClip clip, float time, Action<AnimationEvent> handler, string data) =>
        clip.AddEvent(new AnimationEvent(time, handler, data));

    public static void AnimateScale(AnimationClip clip, Transform target, AnimationCurve curve) =>
        clip.SetCurve(curve, scale => target.LocalScale = Vector3.One * scale);

    public static void AnimatePosition(AnimationClip clip, Transform target, AnimationCurve x, AnimationCurve y, AnimationCurve z)
    {
        clip.SetCurve(x, value => target.LocalPosition = target.LocalPosition with { x = value });
        clip.SetCurve(y, value => target.LocalPosition = target.LocalPosition with { y = value });
        clip.SetCurve(z, value => target.LocalPosition = target.LocalPosition with { z = value });
    }

    /// <summary>Plays a clip in place of any other of its name or on its layer.</summary>
    public void PlayAnimation(string name, int layer, AnimationClip clip, WrapMode mode) =>
        Animation.Play(name, clip, layer, mode);

    public void PlayAnimationLoop(string name, int layer, AnimationClip clip) => PlayAnimation(name, layer, clip, WrapMode.Loop);

    /// <summary>Ends, exactly on its last values, the clip that the event names.</summary>
    public void StopAnimation(AnimationEvent happening)
    {
        Animation.Finish(happening.Data);
        if (happening.Data == RotatePlanetClip)
            SolarSystem.CurrentPlanet?.PostRotatePlanet();
    }

    /// <summary>Abandons a running change between the proportional and the orrery view.</summary>
    public void StopViewChange()
    {
        Animation.Stop(OrreryOnClip);
        Animation.Stop(OrreryOffClip);
    }

    /// <summary>Shows the object "DemoText" for ten seconds.</summary>
    public void DemoTextShow()
    {
        var clip = new AnimationClip();
        AnimateOpacity(clip, "DemoText", new AnimationCurve(new(0, 0), new(1, 0.8f), new(9, 0.8f), new(10, 0), new(60, 0)));
        PlayAnimation(DemoTextClip, AsideLayer, clip, WrapMode.ClampForever);
    }

    void PlayToEnd(string name, int layer, AnimationClip clip)
    {
        AddEvent(clip, clip.Length + RestSeconds, StopAnimation, name);
        PlayAnimation(name, layer, clip, WrapMode.ClampForever);
    }

    /// <summary>Fades the scene object of that name, if there is one and for as long as it lives.</summary>
    static void AnimateOpacity(AnimationClip clip, string objectName, AnimationCurve curve)
    {
        var renderer = SceneObject.Find(objectName)?.GetComponent<MeshRenderer>();
        clip.SetCurve(curve, opacity =>
        {
            if (renderer.IsAlive() && renderer.Material is { } material)
                material.Color = material.Color.WithAlpha(opacity);
        });
    }

    static void Ease(AnimationClip clip, float start, float end, float from, float to, Action<float> apply) =>
        clip.SetCurve(AnimationCurve.EaseInOut(start, from, end, to), apply);
}
