namespace Tamu.MathLib;

/// <summary>Single-precision routines for angles (radians unless named degrees), rotations, smoothing and segments.</summary>
public static class Mathfx
{
    /// <summary>The inverse of a unit rotation.</summary>
    public static Quaternion Conjugate(Quaternion q) => new(-q.x, -q.y, -q.z, q.w);

    /// <summary>A right-handed rotation in the scene's left-handed axes, by way of Euler angles.</summary>
    public static Quaternion Rh2Lh(Quaternion q)
    {
        Vector3 angles = q.EulerAngles;
        return Quaternion.Euler(angles.x, -angles.y, -angles.z);
    }

    /// <summary>A right-handed rotation in the scene's left-handed axes, exactly.</summary>
    public static Quaternion Rh2Lh2(Quaternion q) => new(q.x, -q.y, -q.z, q.w);

    /// <summary>The inverse of <see cref="Rh2Lh2"/>'s result, in one step.</summary>
    public static Quaternion Rh2LhAndConjugate(Quaternion q) => new(-q.x, q.y, q.z, q.w);

    /// <summary>The rotation of the upper 3 × 3 part of an unscaled matrix.</summary>
    public static Quaternion QuaternionFromMatrix(Matrix4x4 m)
    {
        return new(
            Component(1 + m.m00 - m.m11 - m.m22, m.m21 - m.m12),
            Component(1 - m.m00 + m.m11 - m.m22, m.m02 - m.m20),
            Component(1 - m.m00 - m.m11 + m.m22, m.m10 - m.m01),
            Component(1 + m.m00 + m.m11 + m.m22, 1));

        static float Component(float square, float sign) => MathF.Sqrt(MathF.Max(0, square)) / (sign < 0 ? -2 : 2);
    }

    /// <summary>Linear interpolation; <paramref name="value"/> is not clamped.</summary>
    public static double Lerp(double start, double end, float value) => value * end + (1.0 - value) * start;

    /// <summary>Limits a value; when the bounds are crossed, the upper one wins.</summary>
    public static double Clamp(double v, double min, double max) => v < min ? min : v > max ? max : v;

    /// <summary>Maps one range linearly onto another, without limiting the value.</summary>
    public static float remap_to_range(float val, float old_min, float old_max, float min, float max) =>
        (val - old_min) / (old_max - old_min) * (max - min) + min;

    /// <summary>The angle congruent to <paramref name="fromAngle"/> that lies nearest to <paramref name="toAngle"/>.</summary>
    public static float CorrectFromAngle(float fromAngle, float toAngle)
    {
        float below = MathEx.CircleRemainder(toAngle - fromAngle);
        float above = MathEx.CircleRemainder(fromAngle - toAngle);
        return below < above ? toAngle - below : toAngle + above;
    }

    /// <summary>The signed shortest turn from one angle to the other.</summary>
    public static float CorrectFromAngle2(float fromAngle, float toAngle)
    {
        float turn = WrappedDifference(fromAngle, toAngle);
        return turn + WholeTurnToShorten(turn);
    }

    /// <summary><paramref name="toAngle"/>, shifted by a whole turn where that makes the way to it the shorter one.</summary>
    public static float FindNearestAngle(float fromAngle, float toAngle) =>
        toAngle + WholeTurnToShorten(WrappedDifference(fromAngle, toAngle));

    /// <summary>+1 when the shorter turn goes towards increasing angles, otherwise −1.</summary>
    public static int RotateDirection(float fromAngle, float toAngle) => CorrectFromAngle2(fromAngle, toAngle) > 0 ? 1 : -1;

    /// <summary>
    /// The mean of two angles along the shorter arc, in [0, 360); <paramref name="coef"/> is the first's weight.
    /// </summary>
    public static float RecalcMediumAngleInDegrees(float a1, float a2, float coef)
    {
        float first = MathEx.CircleRemainder(a1 * Scalar.Deg2Rad);
        float second = MathEx.CircleRemainder(a2 * Scalar.Deg2Rad);
        if (first < second)
            first += MathF.Tau;
        if (first - second > MathF.PI)
            second += MathF.Tau;
        return MathEx.CircleRemainder(first * coef + (1 - coef) * second) * Scalar.Rad2Deg;
    }

    /// <summary>A uniform value in [min, max), in steps of a hundred-thousandth of the range.</summary>
    public static float RandomNumber(Random random, float min, float max) =>
        (max - min) * random.Next(0, 100000) / 100000 + min;

    /// <summary>
    /// One frame of critically damped smoothing whose time scales with the relative distance, so that large values settle in
    /// the same proportion as small ones. True when the value was at the target before the step.
    /// </summary>
    public static bool SmoothDamp(ref float val, float target, ref float speed, float time)
    {
        if (val == target)
        {
            speed = 0;
            return true;
        }

        float distance = MathF.Abs(val - target);
        if (target != 0)
            distance /= MathF.Max(MathF.Abs(val), MathF.Abs(target));
        val = distance > 0.01f ? Damp(val, target, ref speed, distance * time) : target;
        return false;
    }

    /// <summary>
    /// A point of an object's local space in the space that holds it, the object being placed, turned and scaled so.
    /// </summary>
    public static Vector3 TransformPoint(Vector3 point, Vector3 position, Quaternion rotation, Vector3 lossyScale) =>
        position + rotation * Vector3.Scale(point, lossyScale);

    /// <summary>The inverse of <see cref="TransformPoint(Vector3, Vector3, Quaternion, Vector3)"/>.</summary>
    public static Vector3 InverseTransformPoint(Vector3 point, Vector3 position, Quaternion rotation, Vector3 lossyScale) =>
        Vector3.Scale(
            Quaternion.Inverse(rotation) * (point - position), new(1 / lossyScale.x, 1 / lossyScale.y, 1 / lossyScale.z));

    /// <summary>Whether segment p1–p2 meets segment p3–p4. Endpoints count; parallel segments never meet.</summary>
    /// <remarks>Franklin Antonio's method, Graphics Gems III.</remarks>
    public static bool FasterLineSegmentIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4) =>
        Meets(p1, p2, p3, p4, out _);

    /// <summary>
    /// As <see cref="FasterLineSegmentIntersection"/>, after a quick refusal of segments whose extents on either axis do not
    /// overlap, and writes the meeting point when there is one.
    /// </summary>
    public static bool LineIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, ref Vector2 intersection)
    {
        if (!Overlap(p1.x, p2.x, p3.x, p4.x) || !Overlap(p1.y, p2.y, p3.y, p4.y) || !Meets(p1, p2, p3, p4, out float share))
            return false;

        intersection = p1 + (p2 - p1) * share;
        return true;

        static bool Overlap(float a1, float a2, float b1, float b2) =>
            MathF.Max(a1, a2) >= MathF.Min(b1, b2) && MathF.Max(b1, b2) >= MathF.Min(a1, a2);
    }

    /// <summary>Whether the segments meet, and how far along p1–p2 (0 at p1, 1 at p2) when they do.</summary>
    static bool Meets(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, out float share)
    {
        Vector2 a = p2 - p1;
        Vector2 b = p3 - p4;
        Vector2 c = p1 - p3;
        float whole = a.y * b.x - a.x * b.y;
        float alongFirst = b.y * c.x - b.x * c.y;
        float alongSecond = a.x * c.y - a.y * c.x;
        share = whole == 0 ? 0 : alongFirst / whole;
        return whole != 0 && IsShare(alongFirst, whole) && IsShare(alongSecond, whole);

        static bool IsShare(float part, float whole) => whole > 0 ? part >= 0 && part <= whole : part <= 0 && part >= whole;
    }

    /// <summary>Zero counts as either sign.</summary>
    public static bool SameSign(float a, float b) => a * b >= 0;

    // The exact step of a critically damped spring, stopped at the target.
    static float Damp(float value, float target, ref float speed, float smoothTime)
    {
        float frequency = 2 / MathF.Max(smoothTime, 1e-4f);
        float offset = value - target;
        float pull = (speed + frequency * offset) * Time.Delta;
        float decay = MathF.Exp(-frequency * Time.Delta);
        float newOffset = (offset + pull) * decay;
        bool overshoots = !SameSign(offset, newOffset);
        speed = overshoots ? 0 : (speed - frequency * pull) * decay;
        return overshoots ? target : target + newOffset;
    }

    static float WrappedDifference(float from, float to) => MathEx.CircleRemainder(to) - MathEx.CircleRemainder(from);

    static float WholeTurnToShorten(float turn) => MathF.Abs(turn) <= MathF.PI ? 0 : turn > 0 ? -MathF.Tau : MathF.Tau;
}
