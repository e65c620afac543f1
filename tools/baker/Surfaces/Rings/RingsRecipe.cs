using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>A ring system as strips running outwards, at five levels of detail; alpha is the opacity seen face-on.</summary>
abstract class RingsRecipe(string planet, float innerKm, float outerKm) : Recipe
{
    const int Levels = 5;
    const int FinestWidth = 2048;
    const int Samples = FinestWidth * 8;

    /// <summary>A band between two radii in kilometres, with the optical depth at each; its grain is how ringed it is.</summary>
    protected readonly record struct Band(
        string Name, float From, float To, float InnerDepth, float OuterDepth, int Colour, float Grain = 0);

    /// <summary>Where bands overlap, the later one holds.</summary>
    protected abstract Band[] Bands { get; }

    public override void Bake(Oven oven)
    {
        var noise = new Noise(oven.Random.Next());
        var samples = Enumerable.Range(0, Samples)
            .Select(i => Sample(Mix(innerKm, outerKm, (i + 0.5f) / Samples), noise))
            .ToArray();
        for (int level = 0; level < Levels; level++)
        {
            int width = FinestWidth >> level;
            var strip = samples.Chunk(Samples / width).Select(Blend).ToArray();
            oven.WritePng($"Resources/RingsTextures/{planet}Rings{level}.png", Picture.Paint(width, 4, (x, _) => strip[x]));
        }
    }

    Vector4 Sample(float radius, Noise noise)
    {
        int index = Array.FindLastIndex(Bands, band => band.From <= radius && radius < band.To);
        if (index < 0)
            return new Vector4(Rgb(Bands[0].Colour), 0);

        var band = Bands[index];
        float ringlets = band.Grain * noise.Fractal(new Vector3(radius / 1500, 0.3f, 0.6f), 1, 6, 0.82f);
        float depth = Mix(band.InnerDepth, band.OuterDepth, (radius - band.From) / (band.To - band.From)) * MathF.Exp(ringlets);
        return new Vector4(Rgb(band.Colour) * (1 + 0.2f * ringlets), 1 - MathF.Exp(-depth));
    }

    /// <summary>The mean, each sample's colour counting for as much as it covers.</summary>
    static Vector4 Blend(Vector4[] samples)
    {
        var colour = samples.Aggregate(Vector3.Zero, (sum, sample) => sum + sample.AsVector3() * (sample.W + 1e-4f));
        return new Vector4(colour / samples.Sum(sample => sample.W + 1e-4f), samples.Average(sample => sample.W));
    }
}
