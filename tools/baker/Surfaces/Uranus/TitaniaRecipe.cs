/*
 * Paints mottled ice and large craters, then cuts canyons through them along fixed courses that
 * Jagged roughens. The two Messina branches also take a light tint of frost inside, which the
 * other two cuts go without.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Warm grey ice with a few large craters and the long bright-walled Messina Chasmata.</summary>
sealed class TitaniaRecipe : SurfaceRecipe
{
    const int Frost = 0xE6E2DC;

    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 2.5f, 0x7A7068, 0x988D83, 0xB2A99F);
        Terrain.Roughen(globe, 7, 0.09f);
        var impacts = new Impacts(globe, 788) { Depth = 0.85f, ComplexFromKm = 35, Ejecta = (Frost, 0.3f) };
        impacts.Bombard(0.85f, 85, new Crater("Gertrude", -15.8, -72.9, 326), new Crater("Calphurnia", -42.4, -68.6, 100));
        impacts.Splash(new Crater("Ursula", -12.4, 45.2, 135), Frost, 4, 0.45f);

        // Messina's two branches, Belmont Chasma and Rousillon Rupes.
        Trail.Through(globe, (12, -42), (-12, -34), (-33, -25), (-55, 5), (-62, 55)).Jagged(1, 6).Carve(2.1f, 0.7f, Frost, 0.2f);
        Trail.Through(globe, (-5, -24), (-25, -17), (-40, -2)).Jagged(1, 6).Carve(1.3f, 0.45f, Frost, 0.2f);
        Trail.Through(globe, (4, 20), (-8.5, 32.6), (-22, 39)).Jagged(0.7f).Carve(1.4f, 0.45f);
        Trail.Through(globe, (-2, 10), (-14.7, 23.5), (-32, 30)).Jagged(0.7f).Carve(0.7f, 0.3f);
        impacts.Sparkle(45, 65, Frost);
        Terrain.Roughen(globe, 24, 0.05f);
        // Slopes below 0.08 keep their colour and those of 0.7 or more take the full 0.45 of
        // frost, so this needs the finished relief.
        Terrain.BareSlopes(globe, Frost, 0.45f);
    }
}
