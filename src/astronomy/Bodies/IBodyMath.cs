namespace Tamu.Astronomy;

/// <summary>Where a body is and how it is turned at a Julian date.</summary>
/// <remarks>
/// Dates are dynamical time (TT), on which the theories are built, unless the model says it takes universal time: a
/// satellite's element sets count in UTC, and the Earth spins by sidereal time, which follows universal time.
/// 
/// Positions are in scene units (Earth radii) and the scene's left-handed axes, relative to the parent body: the J2000 ecliptic
/// coordinates of p are (−p.x, −p.z, p.y). Rotations are right-handed, y towards the pole, and lead from the ecliptic into the
/// body: spin × equator orientation takes an ecliptic direction to the body-fixed one.
/// </remarks>
public interface IBodyMath
{
    /// <summary>When false, the spin and the equator orientation must not be asked.</summary>
    bool HasRotation { get; }

    /// <summary>A hint for how finely to draw the path: the larger, the more it bends.</summary>
    double Curvature { get; }

    /// <summary>The position cache that the trajectory models read this body through, when one is attached.</summary>
    OrbitCache? Cache { get; set; }

    /// <summary>Every member takes universal time.</summary>
    bool TakesUniversalTime => false;

    /// <summary>The spin takes universal time, and the other members dynamical time.</summary>
    bool SpinsByUniversalTime => false;

    /// <summary>Days.</summary>
    double RotationPeriod { get; }

    /// <summary>The last Julian date at which the model holds.</summary>
    double MaxValidDate { get; }

    /// <summary>The first Julian date at which the model holds.</summary>
    double MinValidDate { get; }

    /// <summary>The body's turn about its own pole at a Julian date.</summary>
    QuaternionD GetSpin(double jd);

    /// <summary>The rotation from the J2000 ecliptic to the body's equator at a Julian date.</summary>
    QuaternionD GetEquatorOrientation(double jd);

    /// <summary>The position in scene units (Earth radii) relative to the parent body at a Julian date.</summary>
    Vector3D GetPosition(double jd);

    /// <summary>Days.</summary>
    double OrbitPeriod(double jd);

    /// <summary>A date on a clock that runs one orbit period to each revolution; for most bodies the date itself.</summary>
    double EvenDate(double jd) => jd;

    /// <summary>The date whose <see cref="EvenDate"/> is <paramref name="even"/>.</summary>
    double DateOfEvenDate(double even) => even;

    /// <summary>A radius that holds the orbit, in scene units.</summary>
    double OrbitSize(double jd);

    /// <summary>Whether the model holds at that date. The other members answer regardless.</summary>
    bool Validate(double jd);
}
