using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Orange smog with a dark northern hood; the dune seas of the tropics barely show through it.</summary>
sealed class TitanRecipe : SurfaceRecipe
{
    /// <summary>Shangri-La, Belet, Senkyo, Fensal and Aztlan, and the sea Kraken Mare.</summary>
    static readonly Oval[] DarkLands =
    [
        new(-8, -165, 26, 17), new(-5, 105, 32, 14), new(-5, 40, 22, 13), new(7, -35, 27, 7), new(-11, -25, 22, 6),
        new(68, 50, 12, 9),
    ];

    protected override void Paint(Globe globe)
    {
        var noise = globe.Noise;
        globe.Paint((point, ref air) =>
        {
            float bands = noise.Fractal(point * new Vector3(0.1f, 0.1f, 1), 5);
            air.Colour = Ramp(0.55f - 0.2f * point.Z + 0.06f * bands, 0xB68240, 0xD6A656, 0xE8C478);
            air.Tint(0x94642C, 0.26f * Step(1.35f, 0.55f, Oval.Reach(DarkLands, point) + 0.4f * noise[1].Fractal(point, 4, 3)));
            air.Tint(0x86703E, 0.45f * Step(0.68f, 0.92f, point.Z) + 0.15f * Bell(point.Z - 0.84f, 0.03f));
            air.Tint(0xF2D890, 0.4f * Step(-0.975f, -1, point.Z));
        });
    }
}
