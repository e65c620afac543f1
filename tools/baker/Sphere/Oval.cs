using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>An elliptical region of a globe. All in degrees; the tilt turns it anticlockwise.</summary>
readonly struct Oval(double latitude, double longitude, double halfWidth, double halfHeight, double tilt = 0)
{
    readonly Matrix3x2 toUnitCircle =
        Matrix3x2.CreateRotation((float)-tilt * Degree) * Matrix3x2.CreateScale(1 / (float)halfWidth, 1 / (float)halfHeight);

    public Site Centre { get; } = new(latitude, longitude);

    public float LongRadius { get; } = (float)Math.Max(halfWidth, halfHeight);

    /// <summary>A point's place in the oval's own axes, in which its edge is the unit circle.</summary>
    public Vector2 Local(Vector3 point) => Vector2.TransformNormal(Centre.OffsetTo(point), toUnitCircle);

    /// <summary>0 at the centre and 1 on the edge.</summary>
    public float Reach(Vector3 point) => Vector3.Dot(point, Centre.Point) < -0.9f ? 100 : Local(point).Length();

    /// <summary>The reach within the union of several ovals.</summary>
    public static float Reach(ReadOnlySpan<Oval> ovals, Vector3 point)
    {
        float least = 100;
        foreach (ref readonly var oval in ovals)
            least = float.MinNative(least, oval.Reach(point));
        return least;
    }
}
