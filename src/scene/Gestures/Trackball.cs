/// <summary>The ball that a drag rolls: the selected body as it appears, but never smaller than the screen.</summary>
readonly struct Trackball(float bodyScreenSize, bool isSatellite)
{
    readonly float size = Math.Min(bodyScreenSize, 7);

    public static Vector2 ScreenCentre => new(Screen.Width / 2, Screen.Height / 2);

    /// <summary>In pixels.</summary>
    double Radius => Math.Max(size * Math.Min(Screen.Width, Screen.Height), Math.Max(Screen.Width, Screen.Height)) / 2.0;

    /// <summary>Close up, perspective enlarges the near side, so less of a turn keeps the ground under the finger.</summary>
    float Gain =>
        (size <= 1 ? 1 : 0.0369f * size * size - 0.3958f * size + 1.3589f) * (isSatellite && size > 0.5f ? 2 * size : 1);

    /// <summary>The turn, in degrees about an axis in the screen's plane, that carries one screen point to another.</summary>
    /// <returns>False when a point misses the ball or both are the same.</returns>
    public bool TryRoll(Vector2 from, Vector2 to, out Vector3 axis, out float angle)
    {
        (axis, angle) = (Vector3.Zero, 0);
        var (start, end) = (from - ScreenCentre, to - ScreenCentre);
        var length = (to - from).Magnitude;
        if (length == 0 || start.Magnitude > Radius || end.Magnitude > Radius)
            return false;

        var direction = (to - from) / length;
        axis = new Vector3(-direction.y, direction.x, 0);
        angle = Gain * (float)double.RadiansToDegrees(Math.Abs(Bearing(end, direction) - Bearing(start, direction)));
        return true;
    }

    /// <summary>The angle, about the axis of the roll, from the front of the ball to the point of it under a pixel.</summary>
    double Bearing(Vector2 point, Vector2 direction) =>
        Math.Atan2(Vector2.Dot(point, direction), Math.Sqrt(Math.Max(0, Radius * Radius - point.SqrMagnitude)));
}
