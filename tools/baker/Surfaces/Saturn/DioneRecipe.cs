/*
 * Builds Dione's two faces, then the relief across them. Colour and Youth are set before roughness
 * and craters, so both are in place when the relief is laid. The wisps are drawn over the craters,
 * and BareSlopes ends the work once the slopes are final.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Smooth bright plains in front; behind, dark ground laced with white cliffs.</summary>
sealed class DioneRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 3, 0xAAA9A5, 0xC4C3BF, 0xD8D7D4);
        Terrain.Stain(globe, new Oval(0, 90, 62, 55), 0x68625A, 0.78f, blur: 0.5f, fray: 0.18f);
        // Longitude -90 has Y at -1, so this marks the face opposite the dark stain, which is
        // centred on longitude 90.
        globe.Paint((point, ref ground) => ground.Youth = 0.65f * Step(-0.2f, -0.7f, point.Y));
        Terrain.Roughen(globe, 6, 0.09f);
        var impacts = new Impacts(globe, 562) { Depth = 0.85f, ComplexFromKm = 30, Ejecta = (0xDCDCDA, 0.15f) };
        impacts.Bombard(
            1, 100, new Crater("Evander", -57, -145, 350), new Crater("Aeneas", 26.1, -46.3, 161, 1),
            new Crater("Dido", -24, -18.8, 122, 1), new Crater("Turnus", 15.6, 14.7, 101), new Crater("Amata", 5.2, 80.2, 76));
        impacts.Splash(new Crater("Creusa", 49.2, -76.3, 36), 0xF4F4F2, 24, 0.7f);

        // Padua, Eurotas and Palatine Chasmata, then the Carthage and Clusium Fossae.
        Wisps.Add(globe, 1, (52, 100), (20, 113), (-8, 116), (-40, 104));
        Wisps.Add(globe, 1, (14, 22), (6, 55), (0, 82), (-12, 112));
        Wisps.Add(globe, 1, (-20, 28), (-46, 44), (-64, 85), (-66, 130));
        Wisps.Add(globe, 0.7f, (-12, 20), (12, 25), (42, 40));
        Wisps.Add(globe, 0.7f, (28, 32), (39, 58), (40, 95));
        // A second, finer roughening, placed here so that it covers the wisps too.
        Terrain.Roughen(globe, 24, 0.05f);
        Terrain.BareSlopes(globe, 0xE8E8E6, 0.4f);
    }
}
