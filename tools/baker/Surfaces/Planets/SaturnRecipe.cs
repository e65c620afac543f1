/*
 * Paints the photographed globe in one pass: colour first, pulled towards gold and streaked by
 * latitude, then the polar hexagon tinted over it.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Saturn's bands from a photograph, combed finer, with the hexagon around its north pole.</summary>
sealed class SaturnRecipe : SurfaceRecipe
{
    protected override Picture Photograph(Oven oven) => oven.ReadPicture("surfaces/saturn.jpg");

    protected override void Paint(Globe globe)
    {
        var noise = globe.Noise;
        globe.Paint((point, ref air) =>
        {
            float latitude = Site.LatitudeOf(point);
            var gold = Ramp((Luminance(air.Colour) - 0.5f) * 2.2f, 0x857A62, 0xAD9670, 0xD2B98C, 0xE8D2A2, 0xF6E8C4);
            float bands = noise.Fractal(new Vector3(point.X * 0.012f, point.Y * 0.012f, latitude * Degree), 22, 4, 0.75f);
            air.Colour = Mix(gold, air.Colour, 0.25f) * (1 + 0.035f * bands);

            // Folds longitude into six sectors of -30 to 30, with 0 at the middle of a side.
            // Adding 360 keeps the remainder positive, so -70 gives 20.
            float fromCorner = (Site.LongitudeOf(point) + 360) % 60 - 30;
            // The cosine makes the sides straight: the edge at 12 lies 12 degrees from the pole at
            // mid-side and 13.9 at a corner.
            float hexagon = (90 - latitude) * MathF.Cos(fromCorner * Degree);
            air.Tint(0x6C7C80, 0.2f * Step(24, 10, hexagon) + 0.15f * Step(13, 11, hexagon) + 0.2f * Bell(hexagon - 12, 0.7f));
        });
    }
}
