using Tamu.Astronomy;

/// <summary>One row of the catalogue of bodies.</summary>
/// <param name="Radius">In scene units.</param>
/// <param name="Rgb">The colour of its orbit, caption and marker.</param>
/// <param name="Orrery">How much the orrery view enlarges the body and its orbit.</param>
/// <param name="Speed">The fastest that time may run while it is selected, in days a second.</param>
sealed record BodyEntry(
    string Name, string? Parent, IBodyMath Model, double Radius, (int R, int G, int B) Rgb, (float Radius, float Orbit) Orrery,
    float Speed = 300)
{
    public string Template { get; init; } = "BasePlanet";
    public string? Shader { get; init; }
    public string AnaglyphShader { get; init; } = "";

    /// <summary>The polar radius over the equatorial one.</summary>
    public float Polar { get; init; } = 1;

    /// <summary>The scale of the planets' orbits in the orrery view while this body's system is the one in view.</summary>
    public float SystemScale { get; init; } = 1;

    /// <summary>In body radii.</summary>
    public float? NearestCamera { get; init; }

    public bool Eccentric { get; init; }
    public bool IsDwarfOrAsteroid { get; init; }
    public (float SpeedFactor, Color Color)? Clouds { get; init; }
    public Color Atmosphere { get; init; } = PlanetLoader.ToColor(Rgb.R / 2, Rgb.G / 2, Rgb.B / 2);
}
