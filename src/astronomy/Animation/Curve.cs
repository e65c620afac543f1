namespace Tamu.MathLib;

/// <summary>The easing of an animated value.</summary>
public enum Curve
{
    /// <summary>Half a cosine wave: gentle at both ends.</summary>
    NonLinear,

    /// <summary>Even speed throughout.</summary>
    Linear,

    /// <summary>Quadratic: speeding up to the middle, slowing down after it.</summary>
    InOutQuad,

    /// <summary>Cubic: speeding up to the middle, slowing down after it.</summary>
    InOutCubic,

    /// <summary>Quadratic: starting at rest.</summary>
    InQuad,

    /// <summary>Quadratic: arriving at rest.</summary>
    OutQuad,

    /// <summary>Cubic: starting at rest.</summary>
    InCubic,

    /// <summary>Cubic: arriving at rest.</summary>
    OutCubic,
}
