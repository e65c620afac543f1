using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Makes craters on a globe, each wiping out what lay beneath it.</summary>
sealed class Impacts(Globe globe, float bodyRadiusKm)
{
    /// <summary>How far a crater's ejecta reach, in its radii.</summary>
    const float Blanket = 2.1f;

    /// <summary>The number of craters wider than some size falls with this power of the size.</summary>
    const float SizeExponent = 1.75f;

    readonly Noise noise = globe.Noise[301];

    /// <summary>Scales all relief: 1 for rock and cold ice, less where the crust has crept back.</summary>
    public float Depth { get; init; } = 1;

    /// <summary>The diameter from which craters have flat floors and central peaks.</summary>
    public float ComplexFromKm { get; init; } = float.MaxValue;

    /// <summary>Lava has buried the central peaks.</summary>
    public bool Flooded { get; init; }

    /// <summary>What fresh rims and ejecta are made of, and how strongly it shows.</summary>
    public (int Colour, float Strength) Ejecta { get; init; }

    /// <summary>What gathers on the floors, and how strongly it shows.</summary>
    public (int Colour, float Strength) Floor { get; init; }

    /// <summary>A whole history: old random craters, the named ones, then the small craters that pepper those.</summary>
    /// <param name="density">1 covers old ground from end to end.</param>
    public void Bombard(float density, float largestKm, params ReadOnlySpan<Crater> named)
    {
        Scatter(density * 0.7f, largestKm, 0.15f, 0.9f);
        Strike(named);
        Scatter(density * 0.3f, largestKm * 0.45f, 0.5f, 1);
    }

    /// <summary>Random craters down to a few texels wide, more than three times as many at half the size.</summary>
    public void Scatter(float density, float largestKm, float stalest, float freshest)
    {
        float smallest = 1.25f * globe.TexelSize;
        float cutOff = MathF.Pow(smallest / RadiusOf(largestKm), SizeExponent);
        int count = (int)(density * 2300 / MathF.Pow(smallest, SizeExponent));
        for (int i = 0; i < count; i++)
        {
            var site = Site.Anywhere(globe.Random);
            float radius = smallest / MathF.Pow(globe.Between(cutOff, 1), 1 / SizeExponent);
            float freshness = Mix(stalest, freshest, MathF.Pow(globe.Random.NextSingle(), 1.3f));
            if (globe.Random.NextSingle() >= globe[site.Point].Youth)
                Dig(site, radius, freshness);
        }
    }

    public void Strike(params ReadOnlySpan<Crater> craters)
    {
        foreach (var crater in craters)
            Dig(new Site(crater.Latitude, crater.Longitude), RadiusOf(crater.Kilometres), crater.Freshness);
    }

    /// <summary>A young crater in a halo, with rays as long as <paramref name="reach"/> times its radius.</summary>
    public void Splash(Crater crater, int colour, float reach, float strength = 0.9f)
    {
        var site = new Site(crater.Latitude, crater.Longitude);
        float radius = RadiusOf(crater.Kilometres);
        var rays = globe.Noise[globe.Random.Next()];
        Dig(site, radius, 1);
        globe.Paint(site.Point, radius * reach * 1.1f, (point, ref ground) =>
        {
            float distance = site.DistanceTo(point) / radius;
            var bearing = Vector3.Normalize(new Vector3(site.OffsetTo(point), 1e-4f));
            float spoke = rays.Fractal(bearing, 2.2f, 4, 0.9f);
            float clumps = rays.Fractal(point, 25 / radius, 4, 0.9f);
            float ray = Step(-0.7f, 0.8f, spoke + 0.5f * clumps - 0.8f * distance / reach) * Step(reach, 0, distance);
            float halo = Bell(distance * (1 - 0.35f * spoke + 0.2f * clumps), 1.8f + 0.07f * reach);
            ground.Tint(colour, strength * (halo + 0.75f * ray * (1 - halo)));
        });
    }

    /// <summary>Young craters with halos, anywhere, most of them small.</summary>
    public void Sparkle(int count, float largestKm, int colour, float reach = 6)
    {
        for (int i = 0; i < count; i++)
        {
            var site = Site.Anywhere(globe.Random);
            float size = largestKm / MathF.Sqrt(globe.Between(1, 60));
            Splash(new Crater("", site.Latitude, site.Longitude, size), colour, reach, globe.Between(0.3f, 0.9f));
        }
    }

    float RadiusOf(double kilometres) => (float)kilometres / 2 / bodyRadiusKm / Degree;

    void Dig(Site site, float radius, float freshness)
    {
        float complexity = Step(0.8f, 2, radius / RadiusOf(ComplexFromKm));
        float shallowing = MathF.Pow(Math.Min(Math.Min(RadiusOf(ComplexFromKm), 14) / radius, 1), 0.4f);
        float depth = Depth * 0.42f * radius * shallowing * Mix(0.12f, 1, freshness);
        float level = LevelAround(site, radius);
        bool detailed = radius > 4 * globe.TexelSize;
        var (ejecta, floor) = (Rgb(Ejecta.Colour), Rgb(Floor.Colour));
        globe.Paint(site.Point, radius * Blanket, (point, ref ground) =>
        {
            float grain = detailed ? noise.Fractal(point, 90 / radius, radius > 4 ? 8 : 4, 0.56f) : 0;
            float t = site.DistanceTo(point) / radius * (1 + Mix(0.06f, 0.035f, radius / 15) * grain);
            ground.Height = Mix(ground.Height, level, Step(1.25f, 0.8f, t) * Mix(0.5f, 0.85f, freshness));
            ground.Height += depth * Profile(t, freshness, complexity, grain);
            ground.Tint(floor, Floor.Strength * Step(0.9f, 0.45f, t) * (0.4f + 0.6f * freshness));
            float apron = t < 0.92f ? Bell(t - 0.92f, 0.2f) : Bell(t - 0.92f, 0.12f + 0.35f * freshness);
            ground.Tint(ejecta, Ejecta.Strength * freshness * freshness * apron * (1 + grain));
        });
    }

    float LevelAround(Site site, float radius)
    {
        float sum = 0;
        for (int bearing = 0; bearing < 360; bearing += 72)
            sum += globe[site.Towards(bearing, radius * 0.9f)].Height;
        return sum / 5;
    }

    /// <summary>The height, in crater depths, at <paramref name="t"/> radii from the centre.</summary>
    float Profile(float t, float freshness, float complexity, float grain)
    {
        const float Rim = 0.26f;
        float floorEdge = 0.58f * complexity;
        float wall = float.MaxNative(t - floorEdge, 0) / (1 - floorEdge);
        float terraces = complexity * 0.16f * grain * Bell(wall - 0.55f, 0.4f);
        float peak = Flooded ? 0 : complexity * (0.6f + 0.7f * grain) * Bell(t * (1 + 0.8f * grain), 0.15f);
        float inside = Rim - 1 + wall * Mix(wall, 0.35f + 0.65f * wall, complexity) + terraces + peak + 0.035f * grain;
        float fall = Clamp01((Blanket - 0.2f - t) / (Blanket - 1.2f));
        float outside = Rim * fall * fall * fall * (1 + 1.2f * grain * Step(1, 1.3f, t));

        // A soft minimum of the two: age rounds the crest.
        float softness = Mix(0.45f, 0.08f, freshness);
        float overlap = t < 0.5f ? 0 : float.MaxNative(softness - MathF.Abs(inside - outside), 0) / softness;
        return (t < 0.5f ? inside : float.MinNative(inside, outside)) - overlap * overlap * softness / 4;
    }
}
