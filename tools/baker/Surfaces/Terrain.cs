using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Treatments that most solid surfaces share.</summary>
static class Terrain
{
    /// <summary>Covers the globe with colours, darkest first, blotched at every scale from that of the frequency down.</summary>
    public static void Mottle(Globe globe, float frequency, params int[] colours)
    {
        var noise = globe.Noise[201];
        globe.Paint((point, ref ground) =>
            ground.Colour = Ramp(0.5f + 0.5f * noise.Fractal(point, frequency, 8, 0.72f), colours));
    }

    /// <summary>Adds hills of every size from that of the frequency down, lower on young ground.</summary>
    public static void Roughen(Globe globe, float frequency, float slope)
    {
        var noise = globe.Noise[202];
        float height = slope * 14 / frequency;
        globe.Paint((point, ref ground) =>
            ground.Height += height * (1 - 0.75f * ground.Youth) * noise.Fractal(point, frequency, 8, 0.52f));
    }

    /// <summary>Steep ground sheds its dust and shows the colour beneath.</summary>
    public static void BareSlopes(Globe globe, int colour, float strength) => Parallel.For(0, globe.Height, y =>
    {
        for (int x = 0; x < globe.Width; x++)
            globe.Texels[y * globe.Width + x].Tint(colour, strength * Step(0.08f, 0.7f, globe.SlopeAt(x, y).Length()));
    });

    /// <summary>Stains a region. Blur is how wide its edge is and fray how ragged, as shares of its radius.</summary>
    public static void Stain(Globe globe, Oval region, int colour, float strength, float blur = 0.4f, float fray = 0.3f)
    {
        var noise = globe.Noise[203];
        float frequency = 70 / region.LongRadius;
        globe.Paint(region.Centre.Point, region.LongRadius * (1.1f + blur + 1.3f * fray), (point, ref ground) =>
        {
            float reach = region.Reach(point) + fray * noise.Fractal(point, frequency, 8, 0.66f);
            ground.Tint(colour, strength * Step(1 + blur, 1 - blur, reach));
        });
    }

    /// <summary>Raises a mountain with a rugged outline, or sinks a hollow when the height is negative.</summary>
    public static void Raise(Globe globe, Oval region, float height)
    {
        var noise = globe.Noise[204];
        float frequency = 90 / region.LongRadius;
        globe.Paint(region.Centre.Point, region.LongRadius * 1.5f, (point, ref ground) =>
            ground.Height += height * Step(1.1f, 0.1f, region.Reach(point) + 0.2f * noise.Ridged(point, frequency)));
    }

    /// <summary>Strews boulders up to a radius in degrees, most of them small.</summary>
    public static void StrewBoulders(Globe globe, int count, float largest, int colour)
    {
        for (int i = 0; i < count; i++)
        {
            var site = Site.Anywhere(globe.Random);
            float radius = Math.Max(largest / MathF.Sqrt(globe.Between(1, 25)), globe.TexelSize);
            globe.Paint(site.Point, radius * 1.5f, (point, ref ground) =>
            {
                float rock = Step(1.1f, 0.4f, site.DistanceTo(point) / radius + 0.35f * globe.Noise.At(point * (60 / radius)));
                ground.Height += 0.5f * radius * rock;
                ground.Tint(colour, 0.4f * rock);
            });
        }
    }
}
