namespace Tamu.Engine;

/// <summary>A curve's value at a time in seconds, with its slopes (per second) before and after.</summary>
/// <remarks>An infinite slope holds the earlier key's value until the later key.</remarks>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);
