/*
 * Mottles and roughens the dust, bombards it with old craters, and then carves the grooves through
 * them. Stickney and Limtoc are struck after the grooves and so interrupt them. The pale stain and
 * a scatter of small craters follow, and BareSlopes comes last, when the relief is finished.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Dark dust, the crater Stickney with its pale ejecta, and families of parallel grooves.</summary>
sealed class PhobosRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 2.5f, 0x5E5148, 0x786A5E, 0x908274);
        Terrain.Roughen(globe, 3, 0.11f);
        var impacts = new Impacts(globe, 11.1f) { Ejecta = (0xAAA096, 0.35f), Floor = (0x4E443C, 0.2f) };
        impacts.Bombard(
            0.8f, 2.6f, new Crater("Gulliver", 62, -163, 5.5, 0.4f), new Crater("Hall", -80, 150, 5.4),
            new Crater("Drunlo", 36.5, -92, 4.2), new Crater("Clustril", 60, -91, 3.4), new Crater("Roche", 53, 177, 2.3));
        for (int i = 0; i < 60; i++)
        {
            // Grooves start 25 to 75 degrees from one point near Stickney and head within 8
            // degrees of 90, which keeps them nearly parallel.
            var start = Site.At(new Site(0, -70).Towards(globe.Between(0, 360), globe.Between(25, 75)));
            Trail.From(globe, start, 90 + globe.Between(-8, 8), globe.Between(30, 80))
                .Jagged(0.2f)
                .Carve(globe.Between(0.4f, 0.9f), 0.16f);
        }

        impacts.Strike(new Crater("Stickney", 1, -49, 9, 0.9f), new Crater("Limtoc", -11, -54, 2, 1));
        Terrain.Stain(globe, new Oval(0, -18, 17, 22), 0xA8A8AA, 0.55f, blur: 0.7f, fray: 0.4f);
        impacts.Scatter(0.1f, 0.9f, 0.5f, 1);
        Terrain.BareSlopes(globe, 0xA89E94, 0.35f);
    }
}
