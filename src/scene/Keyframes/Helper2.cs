/*
 * Turns keys that give only times, values, speeds or tangent angles into the polynomial segments
 * that Key describes. The two motion solvers rewrite the caller's list in place and go forward,
 * each step building on the key the last one finished, while the tangent conversions return new
 * lists. Vector versions solve each axis as a float curve and zip the three together again.
 */
namespace Liba;

/// <summary>Works out the coefficients of cubic keys.</summary>
public static class Helper2
{
    /// <summary>Constant acceleration from each key to the next, starting with the speed of key <paramref name="begin"/>.</summary>
    public static void CalculateKeysByTimeAndValue(List<Key<float>> keys, int begin, int end)
    {
        for (int i = begin + 1; i <= end; i++)
        {
            var (start, to) = (keys[i - 1], keys[i]);
            float duration = to.Time - start.Time;
            // With constant acceleration the mean speed is half the sum of both end speeds, which
            // gives the end speed. From value 0 at rest to 4 in 2 seconds, it is 2 * 4 / 2 - 0 =
            // 4, and Quadratic becomes 4 / 4 = 1.
            float speed = 2 * (to.Value - start.Value) / duration - start.Linear;
            keys[i - 1] = start with { Quadratic = (speed - start.Linear) / (2 * duration), Cubic = 0 };
            // The next pass reads this speed as its start.Linear, so speed stays continuous across
            // keys.
            keys[i] = new Key<float>(to.Time, to.Value, speed, 0, 0);
        }
    }

    /// <inheritdoc cref="CalculateKeysByTimeAndValue(List{Key{float}}, int, int)"/>
    public static void CalculateKeysByTimeAndValue(List<Key<Vector3>> keys, int begin, int end)
    {
        List<Key<float>> Solve(int axis)
        {
            var part = keys.ConvertAll(k => new Key<float>(k.Time, k.Value[axis], k.Linear[axis], k.Quadratic[axis], k.Cubic[axis]));
            CalculateKeysByTimeAndValue(part, begin, end);
            return part;
        }

        var solved = Combine(Solve(0), Solve(1), Solve(2));
        // Solve reads keys, so the list may be emptied only once all three axes are done.
        keys.Clear();
        keys.AddRange(solved);
    }

    /// <summary>Finds the times at which constant acceleration reaches each key's value with its speed.</summary>
    public static void CalculateKeysByValueAndSpeed(List<Key<float>> keys)
    {
        for (int i = 0; i + 1 < keys.Count; i++)
        {
            var (start, to) = (keys[i], keys[i + 1]);
            // Distance over mean speed: from 0 to 6 with speeds 1 and 5 takes 6 / 3 = 2 seconds.
            float duration = (to.Value - start.Value) / ((to.Linear - start.Linear) * 0.5f + start.Linear);
            keys[i] = start with { Quadratic = (to.Linear - start.Linear) / (2 * duration) };
            // Later keys are timed from this one, so only the first key's time is kept.
            keys[i + 1] = to with { Time = start.Time + duration };
        }
    }

    /// <summary>
    /// The last key has no successor and a Step key holds its value, so both get zero coefficients.
    /// </summary>
    public static List<Key<float>> TangentToEquationsOfMotionFloat(TangentKey<float>[] tangentKeys) =>
    [
        .. tangentKeys.Select((key, i) => i + 1 == tangentKeys.Length || key.Type == TangentType.Step
            ? new Key<float>(key.Time, key.Value, 0, 0, 0)
            : Segment(key, tangentKeys[i + 1])),
    ];

    /// <summary>Null unless the three components have their keys at the same times. Angles convert like any other value.</summary>
    public static List<Key<Vector3>>? TangentToEquationsOfMotionVector3(
        TangentKey<float>[] X, TangentKey<float>[] Y, TangentKey<float>[] Z, bool isRotation)
    {
        // Equal times imply equal counts, which Combine needs because it indexes y and z by x's
        // positions.
        bool MatchesX(TangentKey<float>[] keys) => keys.Select(key => key.Time).SequenceEqual(X.Select(key => key.Time));
        return MatchesX(Y) && MatchesX(Z)
            ? Combine(TangentToEquationsOfMotionFloat(X), TangentToEquationsOfMotionFloat(Y), TangentToEquationsOfMotionFloat(Z))
            : null;
    }

    static Key<float> Segment(TangentKey<float> start, TangentKey<float> to)
    {
        float duration = to.Time - start.Time;
        float meanSlope = (to.Value - start.Value) / duration;
        float slopeOut = MathF.Tan(start.TangentOut * Scalar.Deg2Rad);
        float slopeIn = MathF.Tan(to.TangentIn * Scalar.Deg2Rad);
        // These two coefficients make the segment meet the next key's value and incoming slope.
        // Rising 4 in 2 seconds with flat tangents gives 3 and -1: 2 * (0 + 2 * (3 - 2)) = 4.
        float quadratic = (3 * meanSlope - 2 * slopeOut - slopeIn) / duration;
        float cubic = ((meanSlope - slopeOut) / duration - quadratic) / duration;
        return new Key<float>(start.Time, start.Value, slopeOut, quadratic, cubic);
    }

    static List<Key<Vector3>> Combine(List<Key<float>> x, List<Key<float>> y, List<Key<float>> z) =>
    [
        .. x.Select((key, i) => new Key<Vector3>(
            key.Time,
            new Vector3(key.Value, y[i].Value, z[i].Value),
            new Vector3(key.Linear, y[i].Linear, z[i].Linear),
            new Vector3(key.Quadratic, y[i].Quadratic, z[i].Quadratic),
            new Vector3(key.Cubic, y[i].Cubic, z[i].Cubic))),
    ];
}
