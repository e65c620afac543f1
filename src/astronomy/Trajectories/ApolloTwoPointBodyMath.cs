using static Tamu.Astronomy.TwoPointSplineBodyMath;

namespace Tamu.Astronomy;

/// <summary>
/// A Hermite arc run on a warped clock, quick at both ends and slow between, like a coast from the Earth to the Moon.
/// </summary>
/// <remarks>
/// The arc's end tangents have the lengths startCurve and finishCurve, or both the slower end's speed times the geometry; the
/// clock makes up the true speeds.
/// </remarks>
public class ApolloTwoPointBodyMath : BaseBodyMath
{
    readonly double startJD;
    readonly CubicArc arc;
    readonly WarpedClock clock;

    /// <summary>
    /// From <paramref name="from"/> at <paramref name="startJD"/> to <paramref name="next"/> at <paramref
    /// name="finishJD"/>, both relative to <paramref name="parent"/>; <paramref name="geometry"/> scales the end
    /// tangents.
    /// </summary>
    public ApolloTwoPointBodyMath(
        IBodyMath parent, IBodyMath from, IBodyMath next, double startJD, double finishJD, double geometry)
        : this(SetStartXS(parent, from, startJD), SetFinishXS(parent, next, finishJD), startJD, finishJD, geometry)
    {
    }

    /// <summary>
    /// From <paramref name="from"/> at <paramref name="startJD"/> to the position <paramref name="X2"/> (scene units,
    /// from <paramref name="parent"/>) at the velocity <paramref name="S2"/> (scene units a day) at <paramref
    /// name="finishJD"/>.
    /// </summary>
    public ApolloTwoPointBodyMath(
        IBodyMath parent, IBodyMath from, Vector3D X2, Vector3D S2, double startJD, double finishJD, double geometry)
        : this(SetStartXS(parent, from, startJD), new(X2, S2), startJD, finishJD, geometry)
    {
    }

    /// <summary>
    /// From the position <paramref name="X1"/> at the velocity <paramref name="S1"/> at <paramref name="startJD"/>
    /// (scene units and scene units a day, from <paramref name="parent"/>) to <paramref name="next"/> at <paramref
    /// name="finishJD"/>.
    /// </summary>
    public ApolloTwoPointBodyMath(
        IBodyMath parent, Vector3D X1, Vector3D S1, IBodyMath next, double startJD, double finishJD, double geometry)
        : this(new(X1, S1), SetFinishXS(parent, next, finishJD), startJD, finishJD, geometry)
    {
    }

    /// <summary>
    /// As the constructor with a geometry, with the lengths of the two end tangents given in scene units.
    /// </summary>
    public ApolloTwoPointBodyMath(
        IBodyMath parent, Vector3D X1, Vector3D S1, IBodyMath next, double startJD, double finishJD, double startCurve,
        double finishCurve)
        : this(new(X1, S1), SetFinishXS(parent, next, finishJD), startJD, finishJD, (startCurve, finishCurve))
    {
    }

    /// <summary>
    /// From one state to another, positions in scene units and velocities in scene units a day, relative to the parent.
    /// </summary>
    public ApolloTwoPointBodyMath(
        IBodyMath parent, Vector3D X1, Vector3D S1, Vector3D X2, Vector3D S2, double startJD, double finishJD, double geometry)
        : this(new(X1, S1), new(X2, S2), startJD, finishJD, geometry)
    {
    }

    ApolloTwoPointBodyMath(MotionState start, MotionState finish, double startJD, double finishJD, double geometry)
        : this(start, finish, startJD, finishJD, CalculateCurveForm(start, finish, geometry))
    {
    }

    ApolloTwoPointBodyMath(
        MotionState start, MotionState finish, double startJD, double finishJD, (double Start, double Finish) curve)
    {
        double T = finishJD - startJD;
        double startRate = start.S.magnitude / curve.Start;
        double finishRate = finish.S.magnitude / curve.Finish;
        this.startJD = MinValidDate = startJD;
        clock = new WarpedClock(startRate, finishRate, T);
        arc = CubicArc.Between(start with { S = start.S / startRate }, finish with { S = finish.S / finishRate }, T);
        orbitPeriod = Legs.ArcPeriod(start.X, finish.X, T);
        orbitSize = Math.Max(start.X.magnitude, finish.X.magnitude);
        curvature = Legs.SharpCurvature;
    }

    /// <inheritdoc/>
    public override Vector3D GetPosition(double jd) => arc.At(clock.At(MathEx.clamp(jd, MinValidDate, MaxValidDate) - startJD));

    static (double, double) CalculateCurveForm(MotionState start, MotionState finish, double geometry)
    {
        double length = Math.Min(start.S.magnitude, finish.S.magnitude) * geometry;
        return (length, length);
    }

    /// <summary>Slows evenly from its start rate, cruises, and speeds up to its finish rate, reading T after T days.</summary>
    readonly struct WarpedClock
    {
        readonly double startRate;
        readonly double cruiseRate = 0.75;
        readonly double acceleration;
        readonly double cruiseStart;
        readonly double cruiseEnd;

        public WarpedClock(double C1, double C2, double T)
        {
            startRate = C1;
            acceleration = (Math.Pow(C1 - cruiseRate, 2) + Math.Pow(C2 - cruiseRate, 2)) / (T / 2);

            // Where slowing and speeding would overlap there is no cruise, only a slowest moment.
            if (acceleration < (C1 + C2 - 2 * cruiseRate) / T)
            {
                cruiseRate = 1 - Math.Sqrt(Math.Max(0, 16 - 8 * (2 * C1 + 2 * C2 - C1 * C1 - C2 * C2))) / 4;
                acceleration = (C1 + C2 - 2 * cruiseRate) / T;
            }

            cruiseStart = acceleration == 0 ? 0 : (C1 - cruiseRate) / acceleration;
            cruiseEnd = acceleration == 0 ? T : T - (C2 - cruiseRate) / acceleration;
        }

        public double At(double t)
        {
            if (t < cruiseStart)
                return startRate * t - acceleration * t * t / 2;

            double speeding = Math.Max(t - cruiseEnd, 0);
            return cruiseStart * (startRate + cruiseRate) / 2 + (t - cruiseStart) * cruiseRate
                + acceleration * speeding * speeding / 2;
        }
    }
}
