// The information view turns the surface by hand or by a clip, and cuts it open.
public sealed partial class Planet
{
    const float TurnDegreesPerSecond = 90;

    Quaternion startQ = Quaternion.Identity, endQ = Quaternion.Identity;

    public readonly PlanetInterior planetInterior;

    /// <summary>The progress of the surface's turn, 0 to 1.</summary>
    public float RotateQCoef;

    /// <param name="q">The surface's rotation in the world.</param>
    public void RotatePlanetInInfo(Quaternion q) => SurfaceTransform?.Rotation = q;

    /// <summary>Turns the cut to the camera and then opens it, or closes it where it stands.</summary>
    public void ShowInterior(bool on)
    {
        if (planetInterior.IsInteriorOnTarget == on || SurfaceTransform is null)
            return;

        planetInterior.IsInteriorOnTarget = on;
        if (on)
        {
            var toCamera = Quaternion.Euler(10, 400 - Cameras.Alpha * Scalar.Rad2Deg, 10);
            AnimateSurfaceRotationWithRotateQCoef(Quaternion.Inverse(TiltTransform!.LocalRotation) * toCamera, 0);
        }
        else
        {
            endQ = SurfaceTransform.LocalRotation;
            LaunchInteriorAnimation(false);
        }
    }

    /// <summary>Turns the surface back to its true place and closes the interior.</summary>
    public void CloseInfo()
    {
        AnimateSurfaceRotationWithRotateQCoef(Quaternion.Identity, 2);
        if (!planetInterior.IsInteriorOnTarget)
            return;
        planetInterior.IsInteriorOnTarget = false;
        LaunchInteriorAnimation(false);
    }

    /// <param name="minTime">In seconds.</param>
    public void AnimateSurfaceRotationWithRotateQCoef(Quaternion targetQ, float minTime)
    {
        if (SurfaceTransform is null)
            return;

        (startQ, endQ, RotateQCoef) = (SurfaceTransform.LocalRotation, targetQ, 0);
        float seconds = Math.Max(minTime, Quaternion.Angle(startQ, endQ) / TurnDegreesPerSecond);
        var clip = new AnimationClip();
        clip.SetCurve(AnimationCurve.EaseInOut(0, 0, seconds, 1), progress => RotateQCoef = progress);
        var animator = SolarSystem.Instance!.CurrentSolarAnimator;
        SolarAnimator.AddEvent(clip, seconds + 0.1f, animator.StopAnimation, SolarAnimator.RotatePlanetClip);
        animator.PlayAnimation(SolarAnimator.RotatePlanetClip, 2, clip, WrapMode.ClampForever);
    }

    /// <summary>Ends the surface's turn, and opens the interior if that is wanted.</summary>
    public void PostRotatePlanet()
    {
        TurnSurface(endQ);
        if (planetInterior.IsInteriorOnTarget)
            LaunchInteriorAnimation(true);
    }

    public void LaunchInteriorAnimation(bool on) => planetInterior.LaunchAnimation(on);

    public void InteriorClosed()
    {
        planetInterior.Close();
        UpdateVisibilities();
    }

    void FollowSurfaceTurn()
    {
        if (Selected && SolarSystem.Instance?.CurrentSolarAnimator.Animation.IsPlaying(SolarAnimator.RotatePlanetClip) == true)
            TurnSurface(Quaternion.Slerp(startQ, endQ, RotateQCoef));
    }

    void TurnSurface(Quaternion rotation)
    {
        SurfaceTransform?.LocalRotation = rotation;
        POIs?.Transform.LocalRotation = rotation;
    }
}
