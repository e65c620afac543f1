namespace Liba;

public static class Helper
{
    /// <summary>Wraps a value into [lo, hi), and counts the whole spans that were taken off.</summary>
    public static float Range(float v, float lo, float hi, out int count)
    {
        float span = hi - lo;
        count = span == 0 ? 0 : Scalar.FloorToInt((v - lo) / span);
        return span == 0 ? lo : v - span * count;
    }

    /// <summary>Negates a curve in place.</summary>
    public static Key<float>[] Mirror(this Key<float>[] keys)
    {
        foreach (ref var key in keys.AsSpan())
            key = new Key<float>(key.Time, -key.Value, -key.Linear, -key.Quadratic, -key.Cubic);
        return keys;
    }
}
