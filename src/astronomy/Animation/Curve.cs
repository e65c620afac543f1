namespace Tamu.MathLib;

/// <summary>The easing of an animated value.</summary>
public enum Curve
{
    /// <summary>Half a cosine wave: gentle at both ends.</summary>
    NonLinear,
    Linear,
    InOutQuad,
    InOutCubic,
    InQuad,
    OutQuad,
    InCubic,
    OutCubic,
}
