namespace Tamu.Astronomy;

/// <summary>The curve A t³ + B t² + S t + X.</summary>
readonly record struct CubicArc(Vector3D A, Vector3D B, Vector3D S, Vector3D X)
{
    /// <summary>The Hermite arc that leaves one state and arrives in the other after T days.</summary>
    public static CubicArc Between(MotionState start, MotionState finish, double T) => new(
        (finish.S + start.S) / (T * T) + 2 * (start.X - finish.X) / (T * T * T),
        3 * (finish.X - start.X) / (T * T) - finish.S / T - 2 * start.S / T,
        start.S,
        start.X);

    public Vector3D At(double t) => ((A * t + B) * t + S) * t + X;
}
