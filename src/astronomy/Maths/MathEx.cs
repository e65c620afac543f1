using System.Numerics;
using Vector3 = Tamu.Engine.Vector3;

namespace Tamu.MathLib;

/// <summary>Small numeric routines: wrapping, clamping, per-frame approach steps and remaps.</summary>
public static partial class MathEx
{
    /// <summary>Radians in a degree.</summary>
    public const double Deg2Rad = Math.PI / 180;

    /// <summary>Degrees in a radian.</summary>
    public const double Rad2Deg = 180 / Math.PI;

    /// <summary>Radians in a second of arc.</summary>
    public const double ArcSec2Rad = Deg2Rad / 3600;

    /// <summary>A uniform random value in [−1, 1].</summary>
    public static float SRandomValue => SharedRandom.Generator.NextSingle() * 2 - 1;

    /// <summary>The floored remainder, in [0, b) for a positive b.</summary>
    public static double Remainder(double a, double b) => Floored(a, b);

    /// <inheritdoc cref="Remainder(double, double)"/>
    public static int Remainder(int a, int b) => Floored(a, b);

    /// <summary>An angle wrapped into [0, 2π).</summary>
    public static float CircleRemainder(float a) => Floored(a, MathF.Tau);

    /// <inheritdoc cref="CircleRemainder(float)"/>
    public static double CircleRemainder(double a) => Floored(a, Math.Tau);

    /// <summary>The floored remainder of a by the period, in [0, period) for a positive period.</summary>
    public static float CircleRemainder(float a, float period) => Floored(a, period);

    /// <summary>The floored remainder of a by the period, in [0, period) for a positive period.</summary>
    public static double CircleRemainder(double a, double period) => Floored(a, period);

    /// <summary>An angle wrapped into (−π, π].</summary>
    public static double toPI(double x)
    {
        double wrapped = CircleRemainder(x);
        return wrapped > Math.PI ? wrapped - Math.Tau : wrapped;
    }

    /// <summary>Limits a value; when the bounds are crossed, the upper one wins.</summary>
    public static double clamp(double x, double minValue, double maxValue) => Math.Min(Math.Max(x, minValue), maxValue);

    /// <summary>Limits a value to [0, 1].</summary>
    public static double clamp01(double x) => clamp(x, 0, 1);

    /// <summary>
    /// Pulls a value beyond [min, max] back like a rubber band: an excess ratio r becomes r / (r + 1). The result never
    /// leaves [min2, max2]. The band's give is proportional to the bound, so a bound of 0 is rigid.
    /// </summary>
    public static double ClampRubber(double val, double min, double max, double min2, double max2)
    {
        double bound = clamp(val, min, max);
        if (bound == val)
            return val;

        double excess = bound == 0 ? 0 : val / bound - 1;
        return clamp(bound * (1 + excess / (Math.Abs(excess) + 1)), min2, max2);
    }

    /// <summary>Steps a value towards its target without passing it. True when it was there before the step.</summary>
    public static bool go_to(ref float value, float target, float speed) => Approach(ref value, target, speed);

    /// <inheritdoc cref="go_to(ref float, float, float)"/>
    public static bool go_to(ref double value, double target, double speed) => Approach(ref value, target, speed);

    /// <summary>An approach that slows near the target, down to a step of <c>minval × speed</c>.</summary>
    public static bool go_to_advanced(ref float value, float target, float speed, float minval) =>
        Approach(ref value, target, MathF.Max(MathF.Abs(value - target), minval) * speed);

    /// <summary>Adds <paramref name="speed"/>, or lands on the target when it is within that step and answers true.</summary>
    public static bool go_to(ref Vector3 value, Vector3 target, Vector3 speed)
    {
        bool arrives = (target - value).Magnitude <= speed.Magnitude;
        value = arrives ? target : value + speed;
        return arrives;
    }

    /// <summary>Steps all four channels towards the target, or lands on it when it is within the step and answers true.</summary>
    public static bool go_to(ref Color value, Color target, float step)
    {
        Color gap = target - value;
        float distance = MathF.Sqrt(gap.r * gap.r + gap.g * gap.g + gap.b * gap.b + gap.a * gap.a);
        bool moves = distance > step;
        value = moves ? value + gap * (step / distance) : target;
        return !moves;
    }

    /// <summary>Limits a value to the old range and maps it linearly onto the new one.</summary>
    public static float RemapToRange(float val, float oldMin, float oldMax, float min, float max)
    {
        float limited = val < oldMin ? oldMin : val > oldMax ? oldMax : val;
        return (max - min) * ((limited - oldMin) / (oldMax - oldMin)) + min;
    }

    /// <inheritdoc cref="RemapToRange(float, float, float, float, float)"/>
    public static double RemapToRange(double val, double oldMin, double oldMax, double min, double max) =>
        (max - min) * ((clamp(val, oldMin, oldMax) - oldMin) / (oldMax - oldMin)) + min;

    /// <summary>Piecewise-linear look-up over ascending <paramref name="xs"/>, level beyond both ends.</summary>
    public static float Interpolate(float val, ReadOnlySpan<float> xs, ReadOnlySpan<float> ys)
    {
        if (val <= xs[0])
            return ys[0];

        for (int i = 0; i < xs.Length - 1; i++)
        {
            if (xs[i + 1] >= val)
                return RemapToRange(val, xs[i], xs[i + 1], ys[i], ys[i + 1]);
        }

        return ys[xs.Length - 1];
    }

    /// <summary>The cubic from x0 with slope s0 at time 0 to x1 with slope s1 at time T, at time t.</summary>
    public static double Spline(double x0, double x1, double s0, double s1, double T, double t)
    {
        double square = 3 * (x1 - x0) / (T * T) - s1 / T - 2 * s0 / T;
        double cube = (s0 + s1) / (T * T) + 2 * (x0 - x1) / (T * T * T);
        return x0 + t * (s0 + t * (square + t * cube));
    }

    /// <summary>c₀ + c₁x + c₂x² + …</summary>
    public static double Polynomial(double x, params ReadOnlySpan<double> coefficients)
    {
        double sum = 0;
        for (int i = coefficients.Length - 1; i >= 0; i--)
            sum = sum * x + coefficients[i];
        return sum;
    }

    /// <summary>The quadratic Bézier over three control values, t limited to [0, 1].</summary>
    public static float RemapQuadratic01(float t, float a, float b, float c) => Blend(Blend(a, b, t), Blend(b, c, t), t);

    /// <summary>The cubic Bézier over four control values, t limited to [0, 1].</summary>
    public static float RemapCubic01(float t, float a, float b, float c, float d) =>
        Blend(RemapQuadratic01(t, a, b, c), RemapQuadratic01(t, b, c, d), t);

    static float Blend(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0, 1);

    static T Floored<T>(T a, T b) where T : INumber<T>
    {
        if (a >= T.Zero)
            return a % b;

        T rest = -a % b;
        return rest == T.Zero ? T.Zero : b - rest;
    }

    static bool Approach<T>(ref T value, T target, T step) where T : INumber<T>
    {
        if (value == target)
            return true;

        value = value < target ? T.Min(value + step, target) : T.Max(value - step, target);
        return false;
    }
}
