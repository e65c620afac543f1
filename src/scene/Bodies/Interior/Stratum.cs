/// <summary>One layer of a body's interior, from its top down to the top of the next.</summary>
/// <param name="Top">As a share of the body's radius.</param>
/// <param name="Upper">The colour at its top, in hex; <paramref name="Lower"/> is that at its bottom.</param>
sealed record Stratum(float Top, string Upper, string Lower, Stratum.Texture Grain)
{
    /// <summary>It fades into the layer above, so it is cut flush with it.</summary>
    public bool IsDiffuse { get; init; }

    /// <summary>The pattern on a cut face.</summary>
    /// <param name="Around">Features to the radian.</param>
    /// <param name="Across">Features to the body's radius.</param>
    /// <param name="Rise">Features that pass outwards in a second.</param>
    public readonly record struct Texture(float Around, float Across, float Contrast, float Rise);
}
