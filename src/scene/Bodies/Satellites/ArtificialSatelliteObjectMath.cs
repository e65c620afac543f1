using Tamu.Astronomy;
using Tamu.Astronomy.Satellites;
using Tamu.MathLib;

/// <summary>
/// An Earth satellite by its element set, which holds for a year each side of its epoch, or until it decays or the
/// satellite is known to have come down. A set moved to the present keeps the one it was moved from for that one's own
/// days, and the satellite is hidden between the two.
/// </summary>
public sealed class ArtificialSatelliteObjectMath : IBodyMath
{
    public const int ValidDays = 365;

    // In Earth radii. A lower satellite is lifted to this, clear of the drawn Earth and its air.
    const double LowestOrbit = 1.08f;

    static readonly QuaternionD J2000EquatorFrameRot = QuaternionD.AngleAxis(-0.4090928022894658, Vector3D.right);

    readonly SatelliteOrbit _orbit;
    readonly List<SatelliteOrbit> _orbits = [];
    readonly double _orbitSize;

    /// <summary>The set that a moved one came from, and the last of its days; then <see cref="_firstDay"/> of the moved one.</summary>
    readonly SatelliteOrbit? _trueSet;
    readonly double _trueSetUntil = double.NegativeInfinity;
    double _firstDay;

    /// <summary>The last place the element sets gave, which stands for dates they cannot reach.</summary>
    Vector3D _lastPlace;

    bool _failureTold;

    public ArtificialSatelliteObjectMath(SatelliteOrbit orbit)
    {
        _orbit = orbit;
        MinValidDate = _firstDay = LastDayInOrbit(orbit, -1);
        MaxValidDate = Math.Min(LastDayInOrbit(orbit, +1), BodyCatalogue.ReEntryOf(orbit.NoradId));
        if (orbit.TrueSet is { } trueSet && trueSet.Epoch < _firstDay)
        {
            _trueSet = trueSet;
            _trueSetUntil = Math.Min(Math.Min(LastDayInOrbit(trueSet, +1), BodyCatalogue.ReEntryOf(orbit.NoradId)), _firstDay);
            MinValidDate = LastDayInOrbit(trueSet, -1);
        }

        _orbitSize = Vector3D.Distance(GetPosition(orbit.Epoch), GetPosition(orbit.Epoch + orbit.Period / 2));
    }

    public string NoradId => _orbit.NoradId;
    public bool HasRotation => false;
    public bool TakesUniversalTime => true;
    public double RotationPeriod => 0;
    public double Curvature => 100;
    public double MinValidDate { get; private set; }
    public double MaxValidDate { get; }

    public OrbitCache? Cache
    {
        get => null;
        set { }
    }

    /// <summary>Adds earlier or later element sets; a date is then served by the last one before it.</summary>
    public void AddTles(IEnumerable<SatelliteOrbit> orbits)
    {
        foreach (var orbit in orbits)
        {
            _orbits.Insert(_orbits.FindLastIndex(other => other.Epoch <= orbit.Epoch) + 1, orbit);
            _firstDay = _orbits[0].Epoch;
            if (_trueSet is null)
                MinValidDate = _firstDay;
        }
    }

    /// <remarks>
    /// Where the element set cannot be propagated, the satellite is not valid and so not drawn; the place given there is
    /// the last one found, and the first such date is logged.
    /// </remarks>
    public Vector3D GetPosition(double jd)
    {
        var orbit = OrbitAt(ref jd);
        if (orbit.PositionAt(jd) is not { } teme)
        {
            TellFailure(orbit, jd);
            return _lastPlace;
        }

        Vector3D km = TemeFrame.ToJ2000(teme, jd);
        Vector3D position = J2000EquatorFrameRot * (new Vector3D(-km.x, km.z, -km.y) * PlanetUtils.UnitsPerKilometre);
        return _lastPlace = position * Math.Max(LowestOrbit / position.magnitude, 1);
    }

    public bool Validate(double jd) =>
        MinValidDate <= jd && jd <= MaxValidDate && (jd <= _trueSetUntil || _firstDay <= jd) && OrbitAt(ref jd).PositionAt(jd) is not null;

    public double OrbitPeriod(double jd) => _orbit.Period;

    public double OrbitSize(double jd) => _orbitSize;

    public QuaternionD GetSpin(double jd) => throw new NotImplementedException("A satellite has no rotation model.");

    public QuaternionD GetEquatorOrientation(double jd) => GetSpin(jd);

    /// <summary>The set that serves a date, and the date brought within that set's days.</summary>
    SatelliteOrbit OrbitAt(ref double jd)
    {
        if (_trueSet is not null && jd <= _trueSetUntil)
        {
            jd = Math.Max(jd, MinValidDate);
            return _trueSet;
        }

        jd = Math.Min(Math.Max(jd, _firstDay), MaxValidDate);
        for (int i = _orbits.Count - 1; i >= 0; i--)
        {
            if (i == 0 || _orbits[i].Epoch < jd)
                return _orbits[i];
        }

        return _orbit;
    }

    void TellFailure(SatelliteOrbit orbit, double jd)
    {
        if (_failureTold)
            return;
        _failureTold = true;
        double days = jd - orbit.Epoch;
        Log.Warning(FormattableString.Invariant(
            $"Satellite {orbit.NoradId} cannot be placed {days:0.###} days from its epoch: its element set fails there, and it is hidden."));
    }

    // Day by day, because long after a decay the theory starts to give positions again.
    static double LastDayInOrbit(SatelliteOrbit orbit, int direction)
    {
        int days = 0;
        while (days < ValidDays && orbit.PositionAt(orbit.Epoch + direction * (days + 1)) is not null)
            days++;
        return orbit.Epoch + direction * days;
    }
}
