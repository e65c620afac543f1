using Tamu.Astronomy.Satellites;

namespace Tamu.Astronomy;

/// <summary>An Earth satellite from its element sets. A year after the epoch it begins to repeat one closed revolution.</summary>
/// <remarks>A date by which the satellite has decayed is not valid, and its position there is the Earth's centre.</remarks>
public class SatelliteBodyMath : BaseBodyMath
{
    /// <summary>From the equator to the ecliptic, in the scene's axes.</summary>
    public static readonly QuaternionD J2000EquatorFrameRot = QuaternionD.XRotation(-AstroConstants.J2000ObliquityRad);

    const double DaysEitherSide = 365;

    readonly Sgp4 orbit;
    readonly List<Sgp4> added = [];
    readonly double cycleJD;
    Vector3D cycleCorrection;

    /// <summary>Propagates the element set; valid from a year before its epoch.</summary>
    public SatelliteBodyMath(ElementSet elements)
    {
        orbit = new Sgp4(elements);
        MinValidDate = elements.Epoch - DaysEitherSide;
        cycleJD = elements.Epoch + DaysEitherSide;
        orbitPeriod = elements.PeriodDays;
        orbitSize = elements.SemiMajorAxis;
        CloseCycle();
    }

    /// <summary>The catalogue number, as in the element set.</summary>
    public string NoradId => orbit.Elements.NoradId;

    /// <summary>The mean orbit's eccentricity at the epoch.</summary>
    public double Eccentricity => orbit.Elements.Eccentricity;

    /// <summary>Added sets take over from the first one, each from its epoch on.</summary>
    public void AddTles(IEnumerable<ElementSet> sets)
    {
        foreach (ElementSet set in sets)
        {
            added.Insert(added.FindLastIndex(held => held.Elements.Epoch <= set.Epoch) + 1, new Sgp4(set));
            MinValidDate = added[0].Elements.Epoch;
        }

        CloseCycle();
    }

    /// <summary>The propagated scene position, at any date.</summary>
    public Vector3D Position(double jd)
    {
        TryPropagate(jd, out Vector3D teme);
        Vector3D km = TemeFrame.ToJ2000(teme, jd);
        return J2000EquatorFrameRot * new Vector3D(-km.x, km.z, -km.y) * AstroConstants.EarthRadiusKMInverse;
    }

    /// <inheritdoc/>
    public override Vector3D GetPosition(double jd)
    {
        double date = InFirstCycle(Math.Max(jd, MinValidDate));
        return Position(date) + cycleCorrection * (Math.Max(date - cycleJD, 0) / orbitPeriod);
    }

    /// <inheritdoc/>
    public override bool Validate(double jd) => base.Validate(jd) && TryPropagate(InFirstCycle(jd), out _);

    /// <summary>The place under the satellite; null when it has decayed.</summary>
    public GeodeticPosition? GetCoordGeo(double jd)
    {
        jd = MathEx.clamp(jd, MinValidDate, MaxValidDate);
        return TryPropagate(jd, out Vector3D km) ? GeodeticPosition.FromTeme(km, jd) : null;
    }

    /// <summary>A satellite has no attitude model.</summary>
    /// <exception cref="NotImplementedException">Always.</exception>
    public override QuaternionD GetSpin(double jd) => throw NoAttitude();

    /// <summary>A satellite has no attitude model.</summary>
    /// <exception cref="NotImplementedException">Always.</exception>
    public override QuaternionD GetEquatorOrientation(double jd) => throw NoAttitude();

    static NotImplementedException NoAttitude() => new("An element set does not tell how a satellite is turned.");

    double InFirstCycle(double jd) => jd > cycleJD ? cycleJD + MathEx.Remainder(jd - cycleJD, orbitPeriod) : jd;

    void CloseCycle() => cycleCorrection = Position(cycleJD) - Position(cycleJD + orbitPeriod);

    bool TryPropagate(double jd, out Vector3D km)
    {
        int i = added.Count - 1;
        while (i > 0 && added[i].Elements.Epoch >= jd)
            i--;

        Sgp4 current = i < 0 ? orbit : added[i];
        return current.TryPropagate((jd - current.Elements.Epoch) * 1440, out km, out _);
    }
}
