namespace Tamu.Engine;

/// <summary>A call that a clip makes when it passes a time, in seconds from its start.</summary>
public sealed record AnimationEvent(float Time, Action<AnimationEvent> Handler, string Data = "");
