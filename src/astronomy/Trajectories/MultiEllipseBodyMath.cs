using System.Globalization;

namespace Tamu.Astronomy;

/// <summary>A chain of osculating ellipses in the order of their epochs, each eased into the next.</summary>
public class MultiEllipseBodyMath : BaseBodyMath
{
    const int LineLength = 337;

    /// <summary>Added to the position, in scene units.</summary>
    public Func<double, Vector3D>? GetCorrection;

    /// <summary>Whether the distance is eased into the next ellipse's too, and not only the direction.</summary>
    public bool strongMerge = true;

    readonly EllipticalOrbit[] orbits;
    readonly double[] epochs;
    readonly QuaternionD[] corrections;
    readonly ReferenceFrame orbitFrame;

    /// <summary>From lines of osculating elements on the ecliptic, in fixed columns.</summary>
    /// <exception cref="FormatException">
    /// A line is short, holds no number where one belongs, or has no positive period.
    /// </exception>
    public MultiEllipseBodyMath(string[] result)
        : this([.. result.Select(Parse)], null, BodyMath.EclipticFrame, BodyMath.EclipticFrame)
    {
    }

    /// <summary>
    /// From ellipses referred to the mean equator of <paramref name="parentOfOrbitFrame"/>, with a rotation whose pole
    /// is stated in <paramref name="bodyFrame"/>.
    /// </summary>
    public MultiEllipseBodyMath(
        List<EllipticalOrbit> ellipses, RotationModel? rotation, ReferenceFrame? bodyFrame, IBodyMath parentOfOrbitFrame)
        : this([.. ellipses], rotation, bodyFrame, new BodyMeanEquatorFrame(parentOfOrbitFrame))
    {
    }

    MultiEllipseBodyMath(EllipticalOrbit[] orbits, RotationModel? rotation, ReferenceFrame? bodyFrame, ReferenceFrame orbitFrame)
        : base(rotation, bodyFrame)
    {
        if (orbits.Length == 0 || !orbits.All(orbit => orbit.period > 0))
            throw new ArgumentException("A chain needs at least one ellipse, and each a positive period.");

        (this.orbits, this.orbitFrame) = (orbits, orbitFrame);
        epochs = [.. orbits.Select(orbit => orbit.epoch)];
        corrections = [.. orbits.Zip(orbits.Skip(1), (orbit, next) => QuaternionD.FromToRotation(
            orbit.positionAtTime(next.epoch).normalized, next.positionAtTime(next.epoch).normalized))];
        MaxEccentricity = orbits.Max(orbit => orbit.eccentricity);
    }

    /// <summary>The largest eccentricity of the chain.</summary>
    public double MaxEccentricity { get; }

    /// <summary>The ellipse of the earliest epoch.</summary>
    public EllipticalOrbit FirstOrbit => orbits[0];

    /// <summary>The ellipse of the latest epoch.</summary>
    public EllipticalOrbit LastOrbit => orbits[^1];

    /// <summary>The earliest epoch, a Julian date.</summary>
    public double FirstJD => epochs[0];

    /// <summary>The latest epoch, a Julian date.</summary>
    public double LastJD => epochs[^1];

    /// <summary>The index of the ellipse in use at a Julian date: the last whose epoch is not after it.</summary>
    public int OrbitIndex(double jd) => Legs.IndexAt(epochs, jd);

    /// <summary>The eccentricity of the ellipse in use at a Julian date.</summary>
    public double Eccentricity(double jd) => orbits[OrbitIndex(jd)].eccentricity;

    /// <inheritdoc/>
    public override double OrbitPeriod(double jd) => orbits[OrbitIndex(jd)].period;

    /// <inheritdoc/>
    public override double OrbitSize(double jd) =>
        orbits[OrbitIndex(jd)].getBoundingRadius() * AstroConstants.EarthRadiusKMInverse;

    /// <inheritdoc/>
    public override Vector3D GetPosition(double jd)
    {
        int i = OrbitIndex(jd);
        Vector3D position = orbits[i].positionAtTime(jd);
        if (i < corrections.Length && jd > epochs[i])
        {
            double share = (jd - epochs[i]) / (epochs[i + 1] - epochs[i]);
            position = corrections[i].EasedIn(share) * position;
            if (strongMerge)
            {
                double nextDistance = orbits[i + 1].positionAtTime(jd).magnitude;
                position = position.normalized * double.Lerp(position.magnitude, nextDistance, Legs.Ease(share));
            }
        }

        return ToScene(position, orbitFrame, jd) + (GetCorrection?.Invoke(jd) ?? default);
    }

    static EllipticalOrbit Parse(string line, int index)
    {
        if (line.Length < LineLength)
            throw new FormatException($"Element line {index + 1} has only {line.Length} of its {LineLength} characters.");

        double eccentricity = Field(51..73);
        double period = Field(315..337);
        if (period <= 0)
            throw new FormatException($"Element line {index + 1} has a period that is not positive.");

        return new EllipticalOrbit(
            AstroConstants.Pericenter(Field(267..289), eccentricity), eccentricity, inclination: Field(99..121),
            ascendingNode: Field(123..145), argOfPeriapsis: Field(147..169), meanAnomalyAtEpoch: Field(219..241), period,
            epoch: Field(..17));

        double Field(Range columns) =>
            double.TryParse(line[columns], NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
                && double.IsFinite(value)
                ? value
                : throw new FormatException($"Element line {index + 1} has no number at column {columns.Start}.");
    }
}
