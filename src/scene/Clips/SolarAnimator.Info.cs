using Tamu.MathLib;

// Into and out of the information screen.
public sealed partial class SolarAnimator
{
    const float InfoSeconds = 2;
    const float InfoLatitude = 0.05f;

    /// <summary>The information screen looks at the lit side, this far from the Sun's direction (radians).</summary>
    const float InfoPhaseAngle = MathF.PI / 5;

    public void InfoAnimation(SolarSystem scene, bool appear)
    {
        var rig = scene.SolarCameraManager;
        var (alpha, theta, up, distance) = appear
            ? InfoView(scene, scene.SelectedPlanet!)
            : (rig.PreviousAlpha, rig.PreviousTheta, rig.PreviousUp, rig.PreviousDistance);
        float startAlpha = MathEx.CircleRemainder(rig.Alpha);
        float endAlpha = Mathfx.FindNearestAngle(startAlpha, MathEx.CircleRemainder(alpha));

        var clip = DistanceClip(rig, distance);
        Ease(clip, 0, InfoSeconds, startAlpha, endAlpha, value => rig.Alpha = value);
        Ease(clip, 0, InfoSeconds, rig.Theta, theta, value => rig.Theta = value);
        Ease(clip, 0, InfoSeconds, rig.InfoRotation, 0, value => rig.InfoRotation = value);

        // Along the arc: the straight way from an upside-down view would pass through no direction at all.
        var startUp = rig.MainUp;
        Ease(clip, 0, InfoSeconds, 0, 1, share => rig.MainUp = Vector3.Slerp(startUp, up, share));
        PlayToEnd(appear ? InfoAppearClip : InfoDisappearClip, ViewLayer, clip);
    }

    /// <summary>Moves the camera to another distance inside the information screen.</summary>
    public void CameraInfoAnimation(SolarSystem scene, float toDistance) =>
        PlayToEnd(InfoCameraClip, AsideLayer, DistanceClip(scene.SolarCameraManager, toDistance));

    static (float Alpha, float Theta, Vector3 Up, float Distance) InfoView(SolarSystem scene, Planet body)
    {
        var toSun = (scene.sun?.LastPosition ?? Vector3.Zero) - body.LastPosition;
        float screenSize = ExternalScreenManager.HasExternalTexture ? 1 : 0.8f;
        float distance = scene.SolarCameraManager.GetDistanceToObjectByScreenSize(screenSize, body.Radius);
        return (-InfoPhaseAngle - MathF.Atan2(toSun.x, toSun.z), InfoLatitude, Vector3.Up, distance);
    }

    static AnimationClip DistanceClip(CameraManager rig, float distance)
    {
        rig.PrepareForInfoAnimation(distance);
        var clip = new AnimationClip();
        Ease(clip, 0, InfoSeconds, 0, 1, value => rig.AnimatedDistance = value);
        return clip;
    }
}
