namespace Tamu.MathLib;

/// <summary>What the midpoint check said of the segment that starts at a node.</summary>
public enum NodeQuality
{
    /// <summary>Not checked yet.</summary>
    Unknown,

    /// <summary>The midpoint is within the tolerance.</summary>
    Good,

    /// <summary>The midpoint misses: the segment is halved.</summary>
    Bad,
}

/// <summary>Node <paramref name="IJd"/> of level L lies at the date IJd × step / 2^(L − 1).</summary>
public readonly record struct SplineKey(long IJd, int StepLevel)
{
    /// <summary>The index's two halves folded together, times 23, plus the level and 8993, wrapping.</summary>
    public override int GetHashCode() => unchecked((int)(IJd ^ (IJd >>> 32)) * 23 + StepLevel + 8993);
}

/// <summary>
/// A node: its exact position, and its tangent in units a day, which is zero until a segment needs it and then marked known,
/// since a flat curve's tangent stays zero.
/// </summary>
public record struct SplinePointD(
    Vector3D val, Vector3D dir = default, NodeQuality quality = NodeQuality.Unknown, bool dirKnown = false);
