using Tamu.Astronomy;

/// <summary>The rocks between Mars and Jupiter.</summary>
public sealed class AsteroidBelt()
    : Belt(rocks: 350, AstroConstants.AsteroidBeltRadius, width: 0.25f, thickness: 2.1f, rockSize: 500);
