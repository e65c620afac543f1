namespace Tamu.Astronomy.Planets.Theories;

/// <summary>Interpolates a costly function linearly on an even grid, of which it holds at most three nodes.</summary>
/// <remarks>
/// The grid follows a steadily moving time, at one evaluation a step, and starts anew at the far end of a jump.
/// </remarks>
sealed class InterpolatedElements(LunarElp82Orbit.CalcFuncDelegate evaluate, double step)
{
    double middleTime = double.NaN;
    Vector3D middle;
    Vector3D? before;
    Vector3D? after;

    public Vector3D CalcInterpolatedElements(double t)
    {
        if (!(Math.Abs(t - middleTime) <= 2 * step))
            (middleTime, middle, before, after) = (t, evaluate(t), null, null);
        else if (t > middleTime + step)
            (middleTime, before, middle, after) = (middleTime + step, middle, After, null);
        else if (t < middleTime - step)
            (middleTime, after, middle, before) = (middleTime - step, middle, Before, null);

        if (t == middleTime)
            return middle;
        return middle + ((t > middleTime ? After : Before) - middle) * (Math.Abs(t - middleTime) / step);
    }

    Vector3D Before => before ??= evaluate(middleTime - step);
    Vector3D After => after ??= evaluate(middleTime + step);
}
