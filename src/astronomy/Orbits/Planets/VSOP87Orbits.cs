using static Tamu.Astronomy.Planets.Theories.VSOP87OrbitsEarth;
using static Tamu.Astronomy.Planets.Theories.VSOP87OrbitsJupiter;
using static Tamu.Astronomy.Planets.Theories.VSOP87OrbitsMars;
using static Tamu.Astronomy.Planets.Theories.VSOP87OrbitsMercury;
using static Tamu.Astronomy.Planets.Theories.VSOP87OrbitsNeptune;
using static Tamu.Astronomy.Planets.Theories.VSOP87OrbitsSaturn;
using static Tamu.Astronomy.Planets.Theories.VSOP87OrbitsSun;
using static Tamu.Astronomy.Planets.Theories.VSOP87OrbitsUranus;
using static Tamu.Astronomy.Planets.Theories.VSOP87OrbitsVenus;

namespace Tamu.Astronomy.Planets.Theories;

/// <summary>The planetary theory VSOP87 (Bretagnon and Francou 1988), on the ecliptic and equinox of J2000.</summary>
public static class VSOP87Orbits
{
    const int FirstYear = -4000;

    /// <summary>
    /// The series, as truncated here, stay within 40″ of the numerical ephemeris from 999 BC to AD 6000, the clock's range,
    /// while their osculating ellipses drift by degrees within decades; they hold a year past the clock's end, which lies
    /// some sixteen hours later in dynamical time.
    /// </summary>
    const int LastYear = 6001;

    /// <summary>A new theory for "vsop87-mercury" to "vsop87-neptune" or "vsop87-sun"; null for any other name.</summary>
    public static Orbit? CreateVSOP87Orbit(string name) => name switch
    {
        "vsop87-mercury" => Planet(mercury_L, mercury_B, mercury_R, 0.2408, 6e7),
        "vsop87-venus" => Planet(venus_L, venus_B, venus_R, 0.6152, 1e8),
        "vsop87-earth" => Planet(earth_L, earth_B, earth_R, 1, 1.6e8),
        "vsop87-mars" => Planet(mars_L, mars_B, mars_R, 1.8809, 2.4e8),
        "vsop87-jupiter" => Planet(jupiter_L, jupiter_B, jupiter_R, 11.86, 8e8),
        "vsop87-saturn" => Planet(saturn_L, saturn_B, saturn_R, 29.4577, 1.5e9),
        "vsop87-uranus" => Planet(uranus_L, uranus_B, uranus_R, 84.0139, 3e9),
        "vsop87-neptune" => Planet(neptune_L, neptune_B, neptune_R, 164.793, 4.7e9),
        "vsop87-sun" => ValidUntil(LastYear, new VSOP87OrbitRect(sun_X, sun_Y, sun_Z, 0, 2e6)),
        _ => null,
    };

    /// <summary>The series' sum at <paramref name="t"/> Julian millennia from J2000.</summary>
    public static double SumSeries(VSOPSeries series, double t) => series.Sum(t);

    static MixedOrbit Planet(VSOPSeries[] vsL, VSOPSeries[] vsB, VSOPSeries[] vsR, double years, double boundingRadius) =>
        ValidUntil(LastYear, new VSOP87Orbit(vsL, vsB, vsR, years * 365.25, boundingRadius));

    static MixedOrbit ValidUntil(int year, Orbit series) =>
        new(series, AstroConstants.YearToJD(FirstYear), AstroConstants.YearToJD(year), AstroConstants.SolarMass);

    static double Evaluate(VSOPSeries[] powers, double jd)
    {
        double millennia = (jd - AstroConstants.J2000) / 365250;
        double value = 0;
        for (int power = powers.Length - 1; power >= 0; power--)
            value = value * millennia + SumSeries(powers[power], millennia);
        return value;
    }

    /// <summary>
    /// A planet from its heliocentric longitude and latitude in radians and its distance in astronomical units.
    /// </summary>
    public class VSOP87Orbit(VSOPSeries[] vsL, VSOPSeries[] vsB, VSOPSeries[] vsR, double period, double boundingRadius)
        : CachingOrbit(period, boundingRadius)
    {
        /// <inheritdoc/>
        public override Vector3D computePosition(double jd) =>
            FromSpherical(Evaluate(vsL, jd), Evaluate(vsB, jd), Evaluate(vsR, jd) * AstroConstants.KmPerAu);
    }

    /// <summary>A body from its barycentric rectangular coordinates in astronomical units.</summary>
    public class VSOP87OrbitRect(VSOPSeries[] vsX, VSOPSeries[] vsY, VSOPSeries[] vsZ, double period, double boundingRadius)
        : CachingOrbit(period, boundingRadius)
    {
        /// <inheritdoc/>
        public override bool isPeriodic() => getPeriod() != 0;

        /// <inheritdoc/>
        public override Vector3D computePosition(double jd) =>
            PoleUp(new(Evaluate(vsX, jd), Evaluate(vsY, jd), Evaluate(vsZ, jd))) * AstroConstants.KmPerAu;
    }
}
