/*
 * Craters come first, then cracks across them, then the red spot over both; craters and cracks
 * draw on the same random sequence, so changing the craters also moves the cracks.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Clean crystalline ice, cracked by its headlong spin, with one dark red spot.</summary>
sealed class HaumeaRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 3, 0xB8BCC2, 0xD8DBDF, 0xF0F1F3);
        Terrain.Roughen(globe, 5, 0.09f);
        var impacts = new Impacts(globe, 780) { Depth = 0.8f, ComplexFromKm = 50, Ejecta = (0xFAFBFC, 0.4f) };
        // A width of 480 km gives a radius of about 17.6°, close to the 18° half width of the dark
        // stain on the same centre.
        impacts.Bombard(0.5f, 170, new Crater("", 5, 65, 480, 0.5f));
        for (int i = 0; i < 22; i++)
        {
            Trail.From(globe, Site.Anywhere(globe.Random), globe.Between(-15, 15), globe.Between(25, 70))
                .Jagged(0.8f)
                .Carve(globe.Between(0.4f, 1), 0.2f, 0xA0AEBC, 0.3f);
        }

        Terrain.Stain(globe, new Oval(5, 65, 30, 26), 0xB08874, 0.55f, blur: 0.6f);
        Terrain.Stain(globe, new Oval(5, 65, 18, 15), 0x824634, 0.8f, blur: 0.55f, fray: 0.4f);
    }
}
