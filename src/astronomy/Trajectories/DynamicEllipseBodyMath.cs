using System.Runtime.InteropServices;

namespace Tamu.Astronomy;

/// <summary>One Keplerian orbit whose elements may change with the date, through callbacks in degrees and kilometres.</summary>
public class DynamicEllipseBodyMath : BaseBodyMath
{
    /// <summary>Degrees at a Julian date; the orbit's own when null.</summary>
    public Func<double, double>? GetInclination;

    /// <summary>Degrees at a Julian date; the orbit's own when null.</summary>
    public Func<double, double>? GetAscendingNode;

    /// <summary>Degrees at a Julian date; the orbit's own when null.</summary>
    public Func<double, double>? GetArgPeriapsis;

    /// <summary>Overrules the three angles.</summary>
    public Func<double, QuaternionD>? GetPlaneRotation;

    /// <summary>Kilometres at a Julian date; the orbit's own when null.</summary>
    public Func<double, double>? GetPericenter;

    /// <summary>At a Julian date; the orbit's own when null.</summary>
    public Func<double, double>? GetEccentricity;

    /// <summary>Degrees at the epoch, for a Julian date; the orbit's own when null.</summary>
    public Func<double, double>? GetMeanAnomalyInEpoch;

    /// <summary>Added to the position, in scene units.</summary>
    public Func<double, Vector3D>? GetCorrection;

    readonly EllipticalOrbit work;
    readonly ReferenceFrame orbitFrame;
    readonly double firstPeriod;

    /// <summary>
    /// Starts from a copy of <paramref name="orbit"/>, whose positions are in <paramref name="orbitFrame"/>.
    /// </summary>
    public DynamicEllipseBodyMath(EllipticalOrbit orbit, ReferenceFrame orbitFrame)
    {
        work = new EllipticalOrbit(orbit);
        firstPeriod = orbit.period;
        this.orbitFrame = orbitFrame;
    }

    /// <summary>The dates at which successive revolutions begin. With fewer than two, the orbit keeps its own period.</summary>
    public List<double> Epoches { get; set; } = [];

    /// <summary>The index of the revolution under way at a Julian date, by <see cref="Epoches"/>.</summary>
    public int EpochIndex(double jd) => Legs.IndexAt(CollectionsMarshal.AsSpan(Epoches), jd);

    /// <inheritdoc/>
    public override Vector3D GetPosition(double jd)
    {
        TurnPlane(jd);
        work.pericenterDistance = Pericenter(jd);
        work.eccentricity = Eccentricity(jd);
        work.meanAnomalyAtEpoch = GetMeanAnomalyInEpoch?.Invoke(jd) ?? work.meanAnomalyAtEpoch;
        work.period = OrbitPeriod(jd);
        if (Epoches.Count >= 2)
            work.epoch = Epoches[EpochIndex(jd)];
        return ToScene(work.positionAtTime(jd), orbitFrame, jd) + (GetCorrection?.Invoke(jd) ?? default);
    }

    /// <inheritdoc/>
    public override double OrbitPeriod(double jd)
    {
        if (Epoches.Count < 2)
            return firstPeriod;

        int revolution = Math.Min(EpochIndex(jd), Epoches.Count - 2);
        return Epoches[revolution + 1] - Epoches[revolution];
    }

    /// <inheritdoc/>
    public override double OrbitSize(double jd) =>
        EllipticalOrbit.ApocenterDistance(Pericenter(jd), Eccentricity(jd)) * AstroConstants.EarthRadiusKMInverse;

    /// <summary>
    /// Fills <see cref="Epoches"/> by Kepler's third law, and answers the last, within half a period of the end.
    /// </summary>
    /// <exception cref="InvalidOperationException">The elements give a period that is not positive.</exception>
    public double CalculateDynamicPeriods(double fromJD, double toJD)
    {
        List<double> epochs = [fromJD];
        double firstAxis = SemiMajorAxis(fromJD);
        for (double jd = fromJD; jd < toJD; epochs.Add(jd))
        {
            double period = firstPeriod * Math.Pow(SemiMajorAxis(jd) / firstAxis, 1.5);
            if (!(jd + period > jd))
                throw new InvalidOperationException($"The orbit's period at {jd} is {period} days; it must be positive.");
            if (toJD - jd < period / 2)
                break;
            jd += period;
        }

        Epoches = epochs;
        return epochs[^1];
    }

    void TurnPlane(double jd)
    {
        work.inclination = GetInclination?.Invoke(jd) ?? work.inclination;
        work.ascendingNode = GetAscendingNode?.Invoke(jd) ?? work.ascendingNode;
        work.argOfPeriapsis = GetArgPeriapsis?.Invoke(jd) ?? work.argOfPeriapsis;
        if (GetPlaneRotation is not null)
            work.orbitPlaneRotation = GetPlaneRotation(jd);
        else if ((GetInclination ?? GetAscendingNode ?? GetArgPeriapsis) is not null)
            work.RefreshPlaneRotation();
    }

    double Pericenter(double jd) => GetPericenter?.Invoke(jd) ?? work.pericenterDistance;

    double Eccentricity(double jd) => GetEccentricity?.Invoke(jd) ?? work.eccentricity;

    double SemiMajorAxis(double jd) => Pericenter(jd) / (1 - Eccentricity(jd));
}
