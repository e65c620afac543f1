namespace Tamu.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger in this frame, in pixels from the bottom-left corner.</summary>
public readonly record struct Touch(long FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition, float DeltaTime)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
