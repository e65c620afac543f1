/// <summary>The sphere around a body that the camera keeps out of.</summary>
readonly record struct Obstacle(Vector3 Position, float Radius)
{
    const float StepDegrees = 0.1f;
    const int MostSteps = 900;

    public bool Contains(Vector3 point) => DistanceTo(point) < Radius;

    /// <summary>Swings the camera about <paramref name="centre"/>, away from the body, by up to a quarter turn.</summary>
    /// <returns>Whether that got it out.</returns>
    public bool SwingOut(CameraManager rig, Vector3 centre)
    {
        var offset = rig.MainPosition - centre;
        var axis = Vector3.Cross((Position - centre).Direction(), offset.Direction());
        if (axis.SqrMagnitude == 0)
            return false;

        var swing = Quaternion.Identity;
        for (var step = 1; step <= MostSteps && Contains(rig.MainPosition); step++)
        {
            swing = Quaternion.AngleAxis(step * StepDegrees, axis);
            rig.MainPosition = centre + swing * offset;
        }
        rig.MainRotation = swing * rig.MainRotation;
        rig.SetAlphaTheta(swing * offset);
        return !Contains(rig.MainPosition);
    }

    /// <summary>Slides the camera along its line of sight onto the sphere, on the side where it last was.</summary>
    public void SlideOut(CameraManager rig, Vector3 centre)
    {
        var direction = (rig.MainPosition - centre).Direction();
        var toBody = Position - centre;
        var middle = Vector3.Dot(toBody, direction);
        var halfChord = MathF.Sqrt(Math.Max(0, Radius * Radius - (toBody - direction * middle).SqrMagnitude));
        var near = centre + direction * (middle - halfChord);
        var far = centre + direction * (middle + halfChord);

        // The near crossing may lie behind the centre, where the camera would have its back to the body it circles.
        var takesNear = middle > halfChord
            && Vector3.Distance(near, rig.UpdatedPosition) < Vector3.Distance(far, rig.UpdatedPosition);
        rig.MainPosition = takesNear ? near : far;
    }

    float DistanceTo(Vector3 point) => Vector3.Distance(point, Position);
}
