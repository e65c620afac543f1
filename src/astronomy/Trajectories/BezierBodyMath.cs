namespace Tamu.Astronomy;

/// <summary>A transfer along a cubic Bézier arc whose handles follow the end velocities, scaled by two coefficients.</summary>
public class BezierBodyMath : BaseBodyMath
{
    readonly double startJD;
    readonly double duration;
    readonly MotionState start;
    readonly Vector3D startHandle;
    MotionState finish;
    Vector3D finishHandle;

    /// <summary>
    /// From <paramref name="from"/> at <paramref name="startJD"/> to <paramref name="next"/> at <paramref
    /// name="finishJD"/>, relative to <paramref name="parent"/>; the coefficients scale the handles at each end.
    /// </summary>
    public BezierBodyMath(
        IBodyMath parent, IBodyMath from, IBodyMath next, double startJD, double finishJD, double startCoef, double finishCoef)
    {
        (this.startJD, duration) = (startJD, finishJD - startJD);
        start = TwoPointSplineBodyMath.SetStartXS(parent, from, startJD);
        finish = TwoPointSplineBodyMath.SetFinishXS(parent, next, finishJD);
        startHandle = start.X + start.S * (startCoef * ChordTime);
        finishHandle = finish.X - finish.S * (finishCoef * ChordTime);
        orbitPeriod = Legs.ArcPeriod(start.X, finish.X, duration);
        orbitSize = Math.Max(start.X.magnitude, finish.X.magnitude);
    }

    /// <summary>How long the straight way would take at the mean of the two speeds.</summary>
    double ChordTime => 2 * Vector3D.Distance(finish.X, start.X) / (start.S.magnitude + finish.S.magnitude);

    /// <summary>Bends the end of the arc so that it comes down towards the parent's centre.</summary>
    public void SetLanding(double coef)
    {
        finish = finish with { S = finish.S - finish.X.normalized * coef };
        finishHandle = finish.X - finish.S * (coef * ChordTime);
    }

    /// <inheritdoc/>
    public override Vector3D GetPosition(double jd)
    {
        double u = (jd - startJD) / duration;
        double v = 1 - u;
        return v * v * v * start.X + 3 * u * v * v * startHandle + 3 * u * u * v * finishHandle + u * u * u * finish.X;
    }
}
