/*
 * Builds Charon in layers, from mottled ground through blocks, craters and chasms to the red cap.
 * The stains come after BareSlopes so that it cannot pale them.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Grey ice with a rust-red north pole; a belt of canyons parts the rugged north from the smooth south.</summary>
sealed class CharonRecipe : SurfaceRecipe
{
    const int Frost = 0xDEDCD8;

    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 3, 0x7A7570, 0x98938D, 0xB2AEA8);
        globe.Paint((point, ref ground) =>
        {
            ground.Youth = 0.5f * Step(0.2f, 0.1f, point.Z - 0.25f * point.Y);
            float blocks = Step(0.16f, 0.02f, Cell.At(globe.Noise.Warp(point, 5, 0.05f) * 3.2f).Border);
            // Sinks the seams between noise cells. At the full Youth of 0.5 the factor 1 - 2 *
            // Youth is 0, which spares the smooth south; a higher Youth would turn the sinking
            // into a rise. Height is assigned here, not added to, so this must precede the other
            // relief.
            ground.Height = -0.4f * blocks * (1 - 2 * ground.Youth) * Step(-0.2f, 0.4f, globe.Noise[1].At(point * 2));
        });
        Terrain.Roughen(globe, 6, 0.13f);
        var impacts = new Impacts(globe, 606) { ComplexFromKm = 30, Ejecta = (Frost, 0.3f) };
        impacts.Bombard(0.36f, 85, new Crater("Dorothy", 58.5, 40.6, 261, 0.6f));

        // Mandjet, Serenity and Argo Chasmata.
        AddChasm(Trail.Through(globe, (-6, -80), (2, -50), (7, -25), (12, 0)), 1.8f);
        AddChasm(Trail.Through(globe, (10, -12), (17, 15), (22, 40), (24, 62)), 2.8f);
        AddChasm(Trail.Through(globe, (10, 68), (28, 80), (45, 102)), 2.2f);
        Terrain.Raise(globe, new Oval(3.6, 30.8, 4, 4), -0.35f);
        // A narrower rise on the same centre leaves a mountain standing in a moat.
        Terrain.Raise(globe, new Oval(3.6, 30.8, 2, 2), 0.8f);
        impacts.Sparkle(35, 35, Frost);
        impacts.Splash(new Crater("Nasreddin", 25.5, -51.4, 30), Frost, 10);
        Terrain.BareSlopes(globe, 0xCCC9C4, 0.4f);
        Terrain.Stain(globe, new Oval(86, 0, 35, 35), 0x8A5E44, 0.65f, blur: 0.5f, fray: 0.2f);
        Terrain.Stain(globe, new Oval(84, 0, 20, 17), 0x4C2C20, 0.85f, blur: 0.4f, fray: 0.35f);
    }

    /// <summary>
    /// Cuts one course three times: a half-width of 2.8 gives a main trough 0.98 deep, then jagged
    /// inner cracks with half-widths of 0.98 and 0.7.
    /// </summary>
    static void AddChasm(Trail course, float halfWidth)
    {
        course.Jagged(0.8f, 6).Carve(halfWidth, 0.35f * halfWidth, 0x7A7570, 0.35f);
        course.Jagged(4, 2).Carve(halfWidth * 0.35f, 0.3f);
        course.Jagged(5, 2).Carve(halfWidth * 0.25f, 0.2f);
    }
}
