namespace Tamu.Astronomy.Planets.Theories;

/// <summary>A position theory: where a body is, in kilometres from the centre it orbits, at a Julian date.</summary>
/// <remarks>
/// A theory works in a right-handed frame (X, Y, Z) with Z along the pole of its reference plane, and answers (X, Z, −Y), so
/// that y points to the pole. Dates are taken as they come, with no time-scale correction.
/// </remarks>
public abstract partial class Orbit
{
    /// <summary>The position in kilometres from the centre at a Julian date.</summary>
    public abstract Vector3D positionAtTime(double jd);

    /// <summary>Kilometres a day.</summary>
    public abstract Vector3D velocityAtTime(double jd);

    /// <summary>Days; 0 where the theory has none.</summary>
    public abstract double getPeriod();

    /// <summary>A radius in kilometres that holds the whole orbit.</summary>
    public abstract double getBoundingRadius();

    /// <summary>Whether the body comes round again.</summary>
    public virtual bool isPeriodic() => true;

    /// <summary>
    /// A date on a clock that runs one period to each revolution, so that the orbit repeats exactly in it; for most
    /// theories the date itself.
    /// </summary>
    public virtual double EvenDate(double jd) => jd;

    /// <summary>The date whose <see cref="EvenDate"/> is <paramref name="even"/>.</summary>
    public virtual double DateOfEvenDate(double even) => even;

    /// <summary>Equal dates mean that the theory states no limits.</summary>
    public virtual void getValidRange(ref double begin, ref double end) => begin = end = 0;

    /// <summary>The remainder, in [0, y) for a positive x and in (0, y] for a negative one.</summary>
    public static double Pfmod(double x, double y)
    {
        double whole = Math.Floor(Math.Abs(x / y));
        return x < 0 ? (whole + 1) * y + x : x - whole * y;
    }

    /// <summary>From a theory's own axes, Z towards the pole, to the output axes.</summary>
    protected internal static Vector3D PoleUp(Vector3D p) => new(p.x, p.z, -p.y);

    /// <summary>Spherical coordinates, in radians, in the output axes.</summary>
    protected internal static Vector3D FromSpherical(double longitude, double latitude, double radius) =>
        MathEx.LonLatRadToDecart(-longitude, latitude) * radius;
}
