namespace Tamu.Astronomy.Planets.Theories;

/// <summary>A short theory of a giant planet on the ecliptic of date: its mean orbit and a series of perturbations.</summary>
/// <remarks>The series are fitted to VSOP87 from the year 1500 to 2500.</remarks>
public abstract class GiantPlanetOrbit(MeanOrbit mean, string name, double period, double aphelion)
    : CachingOrbit(period, BoundingRadiusSlack * aphelion)
{
    readonly double[][] terms = new CoefficientTable("giant-planets")[name];

    /// <summary>
    /// A term is the index of a quantity of <see cref="Perturbations"/>, the multiples of the four mean longitudes, the power
    /// of x1, and the amplitudes of the sine and the cosine.
    /// </summary>
    public static void AddTerms(double[][] terms, double t, Span<double> quantities)
    {
        (double x1, Vector4D longitudes) = AuxJSun(t);
        foreach (double[] term in terms)
        {
            (double sin, double cos) = Math.SinCos(Vector4D.Dot(longitudes, new(term[1], term[2], term[3], term[4])));
            quantities[(int)term[0]] += Math.Pow(x1, term[5]) * (term[6] * sin + term[7] * cos);
        }
    }

    /// <inheritdoc/>
    public override Vector3D computePosition(double jd)
    {
        double t = Centuries1900(jd);
        Span<double> quantities = stackalloc double[Perturbations.Count];
        AddTerms(terms, t, quantities);
        return mean.computePlanetCoords(t, Perturbations.Of(quantities));
    }
}

/// <summary>Jupiter by its short theory.</summary>
public class JupiterOrbit() : GiantPlanetOrbit(gElements.Jupiter, "jupiter", 4332.66855, 8.16e8);

/// <summary>Saturn by its short theory.</summary>
public class SaturnOrbit() : GiantPlanetOrbit(gElements.Saturn, "saturn", 10759.42493, 1.5e9);

/// <summary>Uranus by its short theory.</summary>
public class UranusOrbit() : GiantPlanetOrbit(gElements.Uranus, "uranus", 30686.07698, 3.01e9);

/// <summary>Neptune by its short theory.</summary>
public class NeptuneOrbit() : GiantPlanetOrbit(gElements.Neptune, "neptune", 60190.64325, 4.54e9);
