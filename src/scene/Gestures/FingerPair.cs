/// <summary>One step of two fingers: where they are and how far they have just moved, in pixels.</summary>
readonly record struct FingerPair(Vector2 First, Vector2 Second, Vector2 FirstDelta, Vector2 SecondDelta)
{
    public Vector2 Middle => (First + Second) / 2;

    public Vector2 MiddleDelta => (FirstDelta + SecondDelta) / 2;

    /// <summary>Both went about the same way, about as far.</summary>
    public bool MoveTogether =>
        Vector2.Dot(FirstDelta.Normalized, SecondDelta.Normalized) > 0.5f
        && Math.Abs(FirstDelta.Magnitude - SecondDelta.Magnitude) < FirstDelta.Magnitude + 1e-5f;

    /// <summary>How much farther apart they are than before.</summary>
    public float Spread => Span.Magnitude - PreviousSpan.Magnitude;

    /// <summary>How far the line between them has turned, in radians, anticlockwise.</summary>
    public float Twist
    {
        get
        {
            var (now, before) = (Span.Normalized, PreviousSpan.Normalized);
            return MathF.Asin(Math.Clamp(now.y * before.x - now.x * before.y, -1, 1));
        }
    }

    /// <summary>The twist as a length, to weigh against <see cref="Spread"/>.</summary>
    public float TwistArc => Math.Abs(Span.Magnitude * 2 * Twist);

    Vector2 Span => First - Second;

    Vector2 PreviousSpan => Span - (FirstDelta - SecondDelta);
}
