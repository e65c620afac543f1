/*
 * Recolours Mercury's photograph, then builds relief on it in turn: roughness, craters with the
 * named ones at their listed places, and last BareSlopes, which needs the finished slopes.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

sealed class MercuryRecipe : SurfaceRecipe
{
    /// <summary>
    /// Latitude and longitude in degrees, negative to the west, then diameter in kilometres.
    /// </summary>
    static readonly Crater[] Craters =
    [
        new("Caloris", 31.5, 162.7, 1550, 0.5f), new("Rembrandt", -32.9, 87.9, 716), new("Beethoven", -20.9, -124.2, 630, 0.4f),
        new("Tolstoj", -16.2, -164.6, 355, 0.5f), new("Rachmaninoff", 27.7, 57.4, 305), new("Raditladi", 27.2, 119.1, 258),
        new("Mozart", 7.8, 169.4, 241), new("Vivaldi", 13.8, -85.9, 213), new("Hokusai", 57.8, 16.7, 114, 1),
        new("Debussy", -34, 12.5, 81, 1), new("Kuiper", -11.3, -31.3, 62, 1),
    ];

    protected override Picture Photograph(Oven oven) => oven.ReadPicture("surfaces/mercury.jpg");

    protected override void Paint(Globe globe)
    {
        // Luminance 0.22 falls at 0 on the ramp and 0.87 at 1, so 0.545 lands midway.
        globe.Paint((_, ref ground) =>
            ground.Colour = Ramp((Luminance(ground.Colour) - 0.22f) / 0.65f, 0x3E3D3F, 0x6B6661, 0x9A9084, 0xC4BAAC, 0xF0EBE2));
        Terrain.Roughen(globe, 8, 0.05f);
        new Impacts(globe, 2440) { Depth = 0.65f, ComplexFromKm = 45 }.Bombard(0.5f, 260, Craters);
        Terrain.BareSlopes(globe, 0xD0C8BC, 0.2f);
    }
}
