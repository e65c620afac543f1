namespace Tamu.Engine;

/// <summary>A value over time: cubic Hermite pieces between keys, level before the first key and after the last.</summary>
public sealed class AnimationCurve(params IEnumerable<Keyframe> keys)
{
    readonly Keyframe[] keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>In order of time.</summary>
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>The time of the last key; 0 without keys.</summary>
    public float Length => keys.Length == 0 ? 0 : keys[^1].Time;

    /// <summary>Starts and ends at rest.</summary>
    public static AnimationCurve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = endTime == startTime ? 0 : (endValue - startValue) / (endTime - startTime);
        return new(new Keyframe(startTime, startValue, slope, slope), new Keyframe(endTime, endValue, slope, slope));
    }

    /// <summary>The time of the first key after that time; infinity when there is none.</summary>
    public float NextKeyAfter(float time)
    {
        foreach (var key in keys)
        {
            if (key.Time > time)
                return key.Time;
        }
        return float.PositiveInfinity;
    }

    /// <summary>0 without keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0)
            return keys[0].Value;
        return next == keys.Length ? keys[^1].Value : Between(keys[next - 1], keys[next], time);
    }

    static float Between(Keyframe from, Keyframe to, float time)
    {
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
            return from.Value;
        float span = to.Time - from.Time;
        float s = (time - from.Time) / span;
        float bend = span * s * (1 - s) * ((1 - s) * from.OutTangent - s * to.InTangent);
        return from.Value + (to.Value - from.Value) * s * s * (3 - 2 * s) + bend;
    }
}
