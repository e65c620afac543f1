namespace Liba;

/// <summary>Blends from each key straight to the next. It neither extends nor offsets: those leave the time as it is.</summary>
public abstract class SimpleEnvelope<K>(K withoutKeys) : KeyTrack<SimpleKey<K>>(null), IEnvelope where K : struct
{
    public K Evaluate(float time)
    {
        if (Keys.Count < 2)
            return Keys.Count == 0 ? withoutKeys : Keys[0].Value;
        switch (Outside(time))
        {
            case (Behavior.CONSTANT, var end):
                return end.Value;
            case ((Behavior.REPEAT or Behavior.OSCILLATE) and var behavior, _):
                time = Wrap(time, behavior, out _);
                break;
        }

        int i = SegmentAt(time);
        var (from, to) = (Keys[i], Keys[i + 1]);
        return Blend(from.Value, to.Value, to.Time == from.Time ? 0 : (time - from.Time) / (to.Time - from.Time));
    }

    object IEnvelope.Evaluate(float time) => Evaluate(time);

    protected sealed override float TimeOf(SimpleKey<K> key) => key.Time;

    protected abstract K Blend(K from, K to, float fraction);
}

public sealed class EnvelopeLinearFloat() : SimpleEnvelope<float>(0)
{
    protected override float Blend(float from, float to, float fraction) => Scalar.Lerp(from, to, fraction);
}

public sealed class EnvelopeVector3() : SimpleEnvelope<Vector3>(Vector3.Zero)
{
    protected override Vector3 Blend(Vector3 from, Vector3 to, float fraction) => Vector3.Lerp(from, to, fraction);
}

/// <summary>Unlike the others it does not clamp, so its outer segments run on.</summary>
public sealed class EnvelopeDouble() : SimpleEnvelope<double>(0)
{
    protected override double Blend(double from, double to, float fraction) => from + fraction * (to - from);
}

public sealed class EnvelopeQuaternion() : SimpleEnvelope<Quaternion>(Quaternion.Identity)
{
    protected override Quaternion Blend(Quaternion from, Quaternion to, float fraction) => Quaternion.Lerp(from, to, fraction);
}

/// <summary>A switch. An inner key takes effect just after its time.</summary>
public sealed class EnvelopeBoolean() : SimpleEnvelope<bool>(true)
{
    protected override bool Blend(bool from, bool to, float fraction) => from;
}
