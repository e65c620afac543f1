using Tamu.Astronomy;
using Tamu.MathLib;

/// <summary>A body's place and spin at a date, and the points of its orbit line, in scene units from its parent.</summary>
/// <remarks>
/// The line runs from <see cref="IndexTail"/>, one period back, to <see cref="IndexHead"/>. Its samples are fixed in time and
/// the buffer spans three periods, so a small change of date moves only the two indexes.
/// </remarks>
public sealed partial class PlanetTrajectory
{
    /// <summary>A thousand years, in days.</summary>
    public const double MAX_ORBIT_PERIOD = 365250;

    /// <summary>
    /// How many exact places of a uniform orbit the spline runs through in a period. Even with each place's own rate of change,
    /// sixteen leave an orbit as eccentric as Mars's 9″ off as seen from the Sun, and cannot follow the Earth's monthly swing
    /// about its common centre with the Moon; thirty-two keep both within about 1″.
    /// </summary>
    const int NodesPerOrbit = 32;

    const double JDSTART = 2451545;
    const double AstronomicalUnit = 23481.065876628472;

    readonly string _objectName;
    IBodyMath _objectMath;
    SplineD spline = null!;
    int _bufferLength;
    Fade _fade;
    bool _firstCall;

    /// <summary>Samples in one period of a uniform orbit; 0 for a body that stands still.</summary>
    public int SEGMENTS;

    /// <summary>The body's position at the date last computed.</summary>
    public Vector3 headPoint;

    /// <summary>The points have changed; whoever draws them clears this.</summary>
    public bool newData = true;

    public bool isVisible = true;

    /// <param name="simpleOrbit">Samples at even steps of time; false samples more finely where the orbit bends.</param>
    public PlanetTrajectory(string name, IBodyMath model, bool simpleOrbit)
    {
        _objectName = name;
        _objectMath = model;
        HasUniformOrbit = simpleOrbit;
        SEGMENTS = (int)Math.Clamp(model.OrbitSize(JDSTART) * 512 / AstronomicalUnit, 256, 4096);
        _bufferLength = 3 * SEGMENTS;
        Data = simpleOrbit ? new Vector3[_bufferLength] : [];
        SetBodyMath(model);
    }

    enum Fade
    {
        Out = -1,
        Steady = 0,
        In = 1,
    }

    public Vector3[] Data { get; private set; }
    public long IndexTail { get; private set; }
    public long IndexHead { get; private set; }
    public bool HasUniformOrbit { get; private set; }

    /// <summary>How much of the line shows: 1, falling to 0 while time runs faster than an orbit a second.</summary>
    public float OrbitAlphaInv { get; private set; } = 1;

    /// <summary>Perpendicular to the orbit's plane, of any length; known after the first computation.</summary>
    public Vector3D Normal { get; private set; }

    /// <summary>In days, at the present moment whatever date the scene shows.</summary>
    public double OrbitPeriod => _objectMath.OrbitPeriod(TimeMachineManager.NowJD);

    public float OrbitSize => (float)_objectMath.OrbitSize(TimeMachineManager.NowJD);
    public double RotationPeriod => _objectMath.RotationPeriod;

    public IBodyMath ObjectMath
    {
        get => _objectMath;
        set
        {
            _objectMath = value;
            _orbitDrawStep = OrbitPeriod / SEGMENTS;
        }
    }

    /// <summary>Where to draw the body. While the line fades out, the body runs once along its frozen points.</summary>
    public Vector3D NearestOrbitPoint
    {
        get
        {
            if (_firstCall)
                return default;
            return _fade == Fade.Out ? Data[FrozenIndex()] : headPoint;
        }
    }

    public void SetBodyMath(IBodyMath model)
    {
        ObjectMath = model;
        Recalculate();
    }

    /// <summary>Forgets every position computed so far.</summary>
    public void Recalculate()
    {
        _firstCall = true;
        IndexTail = IndexHead = _orbitStart = _orbitB0 = _orbitBC = 0;
        spline = new SplineD { CalcVal = GetOriginalPosition, GetName = () => _objectName, Regular = HasUniformOrbit };
        SetAccuracy(HasUniformOrbit ? 1 : 0.1);
        spline.SetHashLimit(Math.Max(3000, 3 * _bufferLength));
    }

    public void SetAccuracy(double accuracy)
    {
        double period = OrbitPeriod;
        spline.Step = HasUniformOrbit ? period / NodesPerOrbit : (period > MAX_ORBIT_PERIOD ? MAX_ORBIT_PERIOD : period / 16) * accuracy;
        spline.SetEpsilon(accuracy * 0.001);
    }

    /// <summary>Brings the points, the head and the tail to the date, unless the line is fading out.</summary>
    public void CalculateOrbitData(double jd)
    {
        if (!_firstCall && _fade == Fade.Out)
            return;

        if (OrbitPeriod == 0)
        {
            StandStill();
            return;
        }

        if (HasUniformOrbit)
            CalculateOrbitDataStandart(jd);
        else
            CalculateOrbitDataDetailed(jd);
        headPoint = SamplePoint(jd);

        if (_firstCall)
            Normal = MeasureNormal();
        _firstCall = false;
    }

    /// <summary>Steps the line's fade by one frame. A fade that has begun always runs to its end.</summary>
    public void UpdateOrbitVisibility(double jdPerSecond)
    {
        double period = OrbitPeriod;
        if (period == 0)
            return;

        bool tooFast = Math.Abs((float)(jdPerSecond / period)) > 1;
        if (OrbitAlphaInv == 1)
            _fade = tooFast ? Fade.Out : Fade.Steady;
        else if (OrbitAlphaInv == 0 && !tooFast)
            _fade = Fade.In;

        if (_fade == Fade.Out)
            OrbitAlphaInv = Math.Max(OrbitAlphaInv - Time.Delta, 0);
        else if (_fade == Fade.In)
            OrbitAlphaInv = Math.Min(OrbitAlphaInv + 2 * Time.Delta, 1);
    }

    public Vector3D GetSplinedPosition(double jd) => spline.GetValue(jd);

    /// <summary>The exact place at a date of the clock.</summary>
    public Vector3D GetOriginalPosition(double jd) => _objectMath.GetPosition(ModelTime(jd));

    public Vector3D GetPositionInNearestFuture(double jd) => spline.GetValue(jd + OrbitPeriod / 100);

    public bool IsValid(double jd) => _objectMath.Validate(ModelTime(jd));

    /// <summary>The body's tilt and spin in the scene's left-handed axes.</summary>
    public Quaternion GetLocalRotation(double jd)
    {
        if (!_objectMath.HasRotation)
            return Quaternion.Identity;
        double spinTime = _objectMath.SpinsByUniversalTime ? jd : ModelTime(jd);
        QuaternionD equator = _objectMath.GetEquatorOrientation(ModelTime(jd));
        return Mathfx.Rh2LhAndConjugate((Quaternion)_objectMath.GetSpin(spinTime) * (Quaternion)equator);
    }

    /// <summary>
    /// The date at which to ask the model for a date of the clock, which shows universal time: the theories of natural bodies
    /// run on dynamical time, ΔT later.
    /// </summary>
    double ModelTime(double jd) => _objectMath.TakesUniversalTime ? jd : DeltaT.ToTT(jd);

    Vector3 SamplePoint(double jd) => (Vector3)spline.GetValue(jd);

    void StandStill()
    {
        _firstCall = false;
        _fade = Fade.Out;
        _bufferLength = 1;
        HasUniformOrbit = true;
        Data = [(Vector3)_objectMath.GetPosition(0)];
        IndexHead = 0;
        SEGMENTS = 0;
        newData = true;
    }

    Vector3D MeasureNormal()
    {
        long span = IndexTail - IndexHead;
        Vector3 head = Data[IndexHead];
        return Vector3D.Cross(Data[IndexHead + span / 3] - head, Data[IndexHead + 2 * span / 3] - head);
    }

    long FrozenIndex()
    {
        float travelled = TimeMachineManager.SliderSpeed > 0 ? 1 - OrbitAlphaInv : OrbitAlphaInv;
        long index = HasUniformOrbit
            ? IndexTail + (long)(travelled * (IndexHead - IndexTail))
            : IndexHead - (long)((1 - travelled) * _bufferLength);
        return Math.Clamp(index, 0, Data.Length - 1);
    }
}
