using System.Collections.Concurrent;

namespace Tamu.Astronomy.Planets.Theories;

/// <summary>The planetary theory VSOP87 (Bretagnon and Francou 1988), on the ecliptic and equinox of J2000.</summary>
public static class VSOP87Orbits
{
    const int FirstYear = -4000;

    static readonly ConcurrentDictionary<string, VSOPSeries[][]> loaded = [];

    /// <summary>A new theory for "vsop87-mercury" to "vsop87-neptune" or "vsop87-sun"; null for any other name.</summary>
    public static Orbit? CreateVSOP87Orbit(string name) => name switch
    {
        "vsop87-mercury" => Planet(name, 0.2408, 6e7),
        "vsop87-venus" => Planet(name, 0.6152, 1e8),
        "vsop87-earth" => Planet(name, 1, 1.6e8),
        "vsop87-mars" => Planet(name, 1.8809, 2.4e8),
        "vsop87-jupiter" => Planet(name, 11.86, 8e8),
        "vsop87-saturn" => Planet(name, 29.4577, 1.5e9),
        "vsop87-uranus" => Planet(name, 84.0139, 3e9),
        "vsop87-neptune" => Planet(name, 164.793, 4.7e9),
        "vsop87-sun" => Sun(name),
        _ => null,
    };

    public static double SumSeries(VSOPSeries series, double t) => series.Sum(t);

    /// <summary>A body's three variables, each as its series by power of time. Read once and shared.</summary>
    internal static VSOPSeries[][] Variables(string name, string letters) => loaded.GetOrAdd(name, _ =>
    {
        var table = new CoefficientTable(name);
        return [.. letters.Select(letter => Powers(table, letter).ToArray())];
    });

    static IEnumerable<VSOPSeries> Powers(CoefficientTable table, char variable)
    {
        for (int power = 0; table.Has($"{variable}{power}"); power++)
            yield return new VSOPSeries([.. table[$"{variable}{power}"].SelectMany(term => term)]);
    }

    static MixedOrbit Planet(string name, double years, double boundingRadius)
    {
        VSOPSeries[][] lbr = Variables(name, "LBR");
        return ValidUntil(4000, new VSOP87Orbit(lbr[0], lbr[1], lbr[2], years * 365.25, boundingRadius));
    }

    static MixedOrbit Sun(string name)
    {
        VSOPSeries[][] xyz = Variables(name, "XYZ");
        return ValidUntil(6000, new VSOP87OrbitRect(xyz[0], xyz[1], xyz[2], 0, 2e6));
    }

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
        public override Vector3D computePosition(double jd) =>
            FromSpherical(Evaluate(vsL, jd), Evaluate(vsB, jd), Evaluate(vsR, jd) * AstroConstants.KmPerAu);
    }

    /// <summary>A body from its barycentric rectangular coordinates in astronomical units.</summary>
    public class VSOP87OrbitRect(VSOPSeries[] vsX, VSOPSeries[] vsY, VSOPSeries[] vsZ, double period, double boundingRadius)
        : CachingOrbit(period, boundingRadius)
    {
        public override bool isPeriodic() => getPeriod() != 0;

        public override Vector3D computePosition(double jd) =>
            PoleUp(new(Evaluate(vsX, jd), Evaluate(vsY, jd), Evaluate(vsZ, jd))) * AstroConstants.KmPerAu;
    }
}
