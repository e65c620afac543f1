/*
 * Paints cratered ice cut by rifts, some on fixed courses and 26 at random. The rifts come after
 * Bombard, so they cut its craters, while the later Scatter and Splash lie over the rifts. The
 * random rifts draw from globe.Random, so changing their number or order shifts what later draws
 * receive.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>The brightest of Uranus's moons, cut by a network of flat-floored rifts.</summary>
sealed class ArielRecipe : SurfaceRecipe
{
    const int Frost = 0xF0EFEC;

    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 2.5f, 0x8E8982, 0xB0ABA4, 0xCECAC4);
        Terrain.Roughen(globe, 7, 0.1f);
        var impacts = new Impacts(globe, 579) { Depth = 0.85f, ComplexFromKm = 30, Ejecta = (Frost, 0.25f) };
        impacts.Bombard(0.7f, 55, new Crater("Yangoor", -68.7, -80.3, 78), new Crater("Domovoy", -71.5, -20.3, 71));

        // Kachina, Kewpie, Korrigan with Pixie, Brownie and Sylph; then their like on the side that is still unseen.
        AddRift(Trail.Through(globe, (-15, -160), (-33, -120), (-34, -85), (-25, -60)), 2.6f);
        AddRift(Trail.Through(globe, (-40, -55), (-28, -33), (-15, -15)), 2.4f);
        AddRift(Trail.Through(globe, (-36, -30), (-28, -12), (-20, 5), (-8, 28)), 2.6f);
        AddRift(Trail.Through(globe, (-22, -48), (-16, -22), (-2, 2)), 2);
        AddRift(Trail.Through(globe, (-60, -25), (-48, -7), (-33, -2)), 1.6f);
        for (int i = 0; i < 26; i++)
        {
            // The course turns left 0.4 degrees for each degree gone, so one 50 degrees long bends
            // by about 20.
            var course = Trail.From(globe, Site.Anywhere(globe.Random), globe.Between(45, 125), globe.Between(22, 60), 0.4f);
            AddRift(course, globe.Between(0.5f, 1.8f));
        }

        impacts.Scatter(0.08f, 25, 0.6f, 1);
        impacts.Sparkle(25, 40, Frost);
        impacts.Splash(new Crater("Melusine", -52.9, 8.9, 50), Frost, 7);
        impacts.Splash(new Crater("Laica", -21.3, 44.4, 30), Frost, 9);
        Terrain.BareSlopes(globe, 0xE2E0DC, 0.45f);
    }

    /// <summary>
    /// Depth follows width: a half-width of 2.6 cuts 0.78 deep, and one of 0.5 only 0.15.
    /// </summary>
    static void AddRift(Trail course, float halfWidth) => course.Jagged(1, 6).Carve(halfWidth, 0.3f * halfWidth, 0x96918A, 0.45f);
}
