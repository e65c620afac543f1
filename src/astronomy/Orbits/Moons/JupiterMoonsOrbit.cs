namespace Tamu.Astronomy.Planets.Theories;

/// <summary>
/// The Galilean moons by Lieske's theory E5 (1998), as Meeus sets it out (Astronomical Algorithms, 2nd ed., 1998,
/// chapter 44), on Jupiter's equator.
/// </summary>
public static class JupiterMoonsOrbit
{
    /// <summary>Radians from the node of Jupiter's equator to the origin of the theory's longitudes.</summary>
    public const double JupAscendingNode = 0.387515453820301;

    /// <summary>The longitude of Jupiter's perihelion, in radians.</summary>
    public const double LPEJ = 0.23509484;

    /// <summary>Kilometres; the unit of the semi-major axes.</summary>
    public const double JupiterRadius = 71398.0;

    const double Epoch = 2443000.5;
    const double B1950 = 2433282.423;

    /// <summary>The elements t days after the epoch.</summary>
    public static GalileanElements ComputeGalileanElements(double t) => new(t);

    static double Reduced(double degrees) => Orbit.Pfmod(degrees, 360) * MathEx.Deg2Rad;

    // The longitudes count from the equinox of 1950. Jupiter's equator holds its node of 2000, so they are carried on to the
    // equinox of 2000, not to the date's, which would move the moons along their orbits by 50″ a year.
    static readonly double precession = PrecessionFrom1950((AstroConstants.J2000 - B1950) / AstroConstants.DaysPerCentury);

    static double PrecessionFrom1950(double centuries) => (1.3966626 + 0.0003088 * centuries) * centuries * MathEx.Deg2Rad;

    static Vector3D Place(double longitude, double tanLatitude, double radii) =>
        Orbit.FromSpherical(longitude + precession + JupAscendingNode, Math.Atan(tanLatitude), radii * JupiterRadius);

    /// <summary>Io: period in days and bounding radius in kilometres.</summary>
    public class IoOrbit() : CachingOrbit(1.769138, 507994.8)
    {
        /// <inheritdoc/>
        public override Vector3D computePosition(double jd)
        {
            GalileanElements e = ComputeGalileanElements(jd - Epoch);
            double sigma = Reduced(e.IoLongitude);
            return Place(e.l1 + sigma, e.IoLatitude(e.l1 + sigma, sigma), 5.90569 * (1 + e.IoRadius));
        }
    }

    /// <summary>Europa: period in days and bounding radius in kilometres.</summary>
    public class EuropaOrbit() : CachingOrbit(3.5511810791, 813600)
    {
        /// <inheritdoc/>
        public override Vector3D computePosition(double jd)
        {
            GalileanElements e = ComputeGalileanElements(jd - Epoch);
            double sigma = Reduced(e.EuropaLongitude);
            return Place(e.l2 + sigma, e.EuropaLatitude(e.l2 + sigma, sigma), 9.39657 * (1 + e.EuropaRadius));
        }
    }

    /// <summary>Ganymede: period in days and bounding radius in kilometres.</summary>
    public class GanymedeOrbit() : CachingOrbit(7.154553, 1284000)
    {
        /// <inheritdoc/>
        public override Vector3D computePosition(double jd)
        {
            GalileanElements e = ComputeGalileanElements(jd - Epoch);
            double sigma = Reduced(e.GanymedeLongitude);
            return Place(e.l3 + sigma, e.GanymedeLatitude(e.l3 + sigma, sigma), 14.98832 * (1 + e.GanymedeRadius));
        }
    }

    /// <summary>Callisto: period in days and bounding radius in kilometres.</summary>
    public class CallistoOrbit() : CachingOrbit(16.689018, 2268000)
    {
        /// <inheritdoc/>
        public override Vector3D computePosition(double jd)
        {
            GalileanElements e = ComputeGalileanElements(jd - Epoch);
            double sigma = Reduced(e.CallistoLongitude);
            return Place(e.l4 + sigma, e.CallistoLatitude(e.l4 + sigma), 26.36273 * (1 + e.CallistoRadius));
        }
    }
}
