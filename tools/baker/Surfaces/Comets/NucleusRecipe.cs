using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>A comet's crust: terraces and pits where the ice has boiled off, smooth dust between, bright vents.</summary>
/// <remarks>A real nucleus is blacker than coal; these are shown as a camera exposed for them would show them.</remarks>
abstract class NucleusRecipe : SurfaceRecipe
{
    /// <summary>The crust's colours, darkest first.</summary>
    protected abstract int[] Crust { get; }

    /// <summary>About the share of the surface that lies under smooth dust.</summary>
    protected abstract float Dust { get; }

    protected abstract int Vents { get; }

    protected override void Paint(Globe globe)
    {
        var noise = globe.Noise;
        var dust = Rgb(Crust[^1]);
        Terrain.Mottle(globe, 3, Crust);
        globe.Paint((point, ref ground) =>
        {
            float land = noise.Fractal(point, 2, 8, 0.5f) * 3;
            float terrace = MathF.Floor(land) + Step(0.6f, 1, land - MathF.Floor(land));
            ground.Youth = Step(0.12f, -0.12f, noise[1].Fractal(point, 1.4f) + 0.5f - Dust);
            ground.Height = Mix(0.8f * terrace + 0.35f * noise[2].Ridged(point, 9, 6), 0.7f * land, ground.Youth * 0.85f);
            ground.Tint(dust, 0.6f * ground.Youth);
        });
        new Impacts(globe, 1) { ComplexFromKm = 0.04f, Flooded = true, Depth = 1.5f, Floor = (Crust[0], 0.4f) }
            .Scatter(0.25f, 0.45f, 0.4f, 1);
        Terrain.StrewBoulders(globe, 400, 1.4f, Crust[^1]);
        for (int i = 0; i < Vents; i++)
        {
            var vent = new Oval(globe.Between(-60, 60), globe.Between(0, 360), globe.Between(1, 4), globe.Between(1, 2.5f));
            Terrain.Stain(globe, vent, 0xC4D0D8, 0.6f, blur: 0.6f, fray: 0.8f);
        }
    }
}
