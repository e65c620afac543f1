/*
 * Evaluates keyframe tracks made of cubic segments, for numbers, vectors and rotations. CubicTrack
 * decides whether a time falls within the keys or beyond them, and its subclasses supply the
 * arithmetic for their value type. Through IEnvelope the result comes back as an object, so a
 * caller there must know which type to unbox.
 */
namespace Liba;

/// <summary>A track of cubic segments.</summary>
public abstract class CubicTrack<K>(List<Key<K>>? keys) : KeyTrack<Key<K>>(keys) where K : struct
{
    public K Evaluate(float time)
    {
        if (Keys.Count < 2)
            return Keys.Count == 0 ? default : Keys[0].Value;
        switch (Outside(time))
        {
            case null:
                return Inside(time);
            case (Behavior.CONSTANT, var end):
                return end.Value;
            case (Behavior.LINEAR, var end):
                // Before the first key the time difference is negative, so the line runs backwards
                // from that key.
                return AddScaled(end.Value, end.Linear, time - end.Time);
            case var (behavior, _):
                var value = Inside(Wrap(time, behavior, out int cycles));
                // OFFSET adds the track's net change once for each cycle: a track from 1 to 4, two
                // cycles on, gains 6.
                return behavior == Behavior.OFFSET ? AddScaled(value, AddScaled(Keys[^1].Value, Keys[0].Value, -1), cycles) : value;
        }
    }

    protected sealed override float TimeOf(Key<K> key) => key.Time;

    protected abstract K AddScaled(K a, K b, float scale);

    K Inside(float time)
    {
        var key = Keys[SegmentAt(time)];
        float d = time - key.Time;
        // With value 1, linear 2, quadratic 3, cubic 4 and d = 2 this gives 1 + 2 * (2 + 2 * (3 +
        // 2 * 4)) = 49.
        return AddScaled(key.Value, AddScaled(key.Linear, AddScaled(key.Quadratic, key.Cubic, d), d), d);
    }
}

public class Curve(List<Key<float>>? keys = null) : CubicTrack<float>(keys)
{
    public Curve(Key<float>[] keys) : this(keys.ToList())
    {
    }

    protected sealed override float AddScaled(float a, float b, float scale) => a + b * scale;
}

public sealed class EnvelopeMayaFloat(List<Key<float>>? keys = null) : Curve(keys), IEnvelope
{
    public EnvelopeMayaFloat(Key<float>[] keys) : this(keys.ToList())
    {
    }

    object IEnvelope.Evaluate(float time) => Evaluate(time);
}

public class EnvelopeMayaVector3(List<Key<Vector3>>? keys = null) : CubicTrack<Vector3>(keys), IEnvelope
{
    object IEnvelope.Evaluate(float time) => Evaluate(time);

    protected sealed override Vector3 AddScaled(Vector3 a, Vector3 b, float scale) => a + b * scale;
}

/// <summary>A rotation whose keys are Euler angles in degrees.</summary>
public sealed class EnvelopeMayaQuaternion(List<Key<Vector3>>? keys = null) : EnvelopeMayaVector3(keys), IEnvelope
{
    /// <summary>
    /// Needs IEnvelope listed again on this class to replace the inherited answer. Angles are
    /// interpolated as plain numbers, so a straight run from 350 to 10 degrees turns back through
    /// 180.
    /// </summary>
    object IEnvelope.Evaluate(float time) => Quaternion.Euler(Evaluate(time));
}

/// <summary>A vector with a curve of its own for each component.</summary>
public sealed class EnvelopeVec3(Curve x, Curve y, Curve z) : IEnvelope
{
    public Curve X { get; } = x;

    public Curve Y { get; } = y;

    public Curve Z { get; } = z;

    /// <summary>
    /// Taken once, at construction, so keys added to a curve later do not change it.
    /// </summary>
    public float Length { get; } = Math.Max(x.Length, Math.Max(y.Length, z.Length));

    public object Evaluate(float time) => new Vector3(X.Evaluate(time), Y.Evaluate(time), Z.Evaluate(time));
}
