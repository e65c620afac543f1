namespace Tamu.Astronomy;

/// <summary>A transfer along a cubic Hermite arc, which runs on before its start and after its finish.</summary>
/// <remarks>Each end is given either as a state relative to the parent or as a body to leave or to join.</remarks>
public class TwoPointSplineBodyMath : BaseBodyMath
{
    /// <summary>When set, gives the distance from the parent's centre at a date, and the arc only the direction.</summary>
    public Func<double, double>? GetAltitude;

    readonly double startJD;
    readonly CubicArc arc;

    /// <summary>
    /// From <paramref name="from"/> at <paramref name="startJD"/> to <paramref name="next"/> at <paramref
    /// name="finishJD"/>, both relative to <paramref name="parent"/>.
    /// </summary>
    public TwoPointSplineBodyMath(IBodyMath parent, IBodyMath from, IBodyMath next, double startJD, double finishJD)
        : this(SetStartXS(parent, from, startJD), SetFinishXS(parent, next, finishJD), startJD, finishJD)
    {
    }

    /// <summary>
    /// From <paramref name="from"/> at <paramref name="startJD"/> to the position <paramref name="X2"/> (scene units,
    /// from <paramref name="parent"/>) at the velocity <paramref name="S2"/> (scene units a day) at <paramref
    /// name="finishJD"/>.
    /// </summary>
    public TwoPointSplineBodyMath(IBodyMath parent, IBodyMath from, Vector3D X2, Vector3D S2, double startJD, double finishJD)
        : this(SetStartXS(parent, from, startJD), new(X2, S2), startJD, finishJD)
    {
    }

    /// <summary>
    /// From the position <paramref name="X1"/> at the velocity <paramref name="S1"/> at <paramref name="startJD"/>
    /// (scene units and scene units a day, from <paramref name="parent"/>) to <paramref name="next"/> at <paramref
    /// name="finishJD"/>.
    /// </summary>
    public TwoPointSplineBodyMath(IBodyMath parent, Vector3D X1, Vector3D S1, IBodyMath next, double startJD, double finishJD)
        : this(new(X1, S1), SetFinishXS(parent, next, finishJD), startJD, finishJD)
    {
    }

    /// <summary>
    /// From one state to another, positions in scene units and velocities in scene units a day, relative to <paramref
    /// name="parent"/>.
    /// </summary>
    public TwoPointSplineBodyMath(
        IBodyMath parent, Vector3D X1, Vector3D S1, Vector3D X2, Vector3D S2, double startJD, double finishJD)
        : this(new(X1, S1), new(X2, S2), startJD, finishJD)
    {
    }

    TwoPointSplineBodyMath(MotionState start, MotionState finish, double startJD, double finishJD)
    {
        this.startJD = MinValidDate = startJD;
        arc = CubicArc.Between(start, finish, finishJD - startJD);
        orbitPeriod = Legs.ArcPeriod(start.X, finish.X, finishJD - startJD);
        orbitSize = Math.Max(start.X.magnitude, finish.X.magnitude);
        curvature = Legs.SharpCurvature;
    }

    /// <summary>The state in which a body arrives at a date, relative to a parent.</summary>
    public static MotionState SetStartXS(IBodyMath parent, IBodyMath from, double startJD) => Sample(parent, from, startJD, -1);

    /// <summary>The state in which a body leaves a date, relative to a parent.</summary>
    public static MotionState SetFinishXS(IBodyMath parent, IBodyMath next, double finishJD) => Sample(parent, next, finishJD, 1);

    /// <inheritdoc/>
    public override Vector3D GetPosition(double jd)
    {
        Vector3D position = arc.At(jd - startJD);
        return GetAltitude is null ? position : position.normalized * GetAltitude(jd);
    }

    static MotionState Sample(IBodyMath parent, IBodyMath body, double jd, int side)
    {
        double step = side * Math.Min(Legs.Instant, body.SampleStep(jd));
        Vector3D position = body.RelativeTo(parent, jd);
        return new(position, (body.RelativeTo(parent, jd + step) - position) / step);
    }
}
