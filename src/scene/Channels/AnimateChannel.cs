/// <summary>The part of a colour or a light that a curve drives.</summary>
public enum AnimateChannel
{
    Alpha,
    Red,
    Green,
    Blue,
    Intensity,
}

/// <summary>A component whose driven channel is chosen at run time.</summary>
public interface AnimateComponent
{
    /// <summary>Takes the curve. A channel that the component does not have leaves the earlier choice standing.</summary>
    void Bind(AnimateChannel channel, AnimationCurve curve);
}
