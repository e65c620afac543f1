/*
 * Works from the oldest ground to the youngest: random and named craters, then bright or dark
 * splashes, then the mountain, and the salt at the very end. Digging a crater levels and tints
 * what lies beneath it, so the stains in Occator must follow its splash.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Dark clay, cratered all over, with the salt spots of Occator and the lone mountain Ahuna.</summary>
sealed class CeresRecipe : SurfaceRecipe
{
    const int Salt = 0xFFFFFC;
    const int FreshClay = 0xA8ACB0;

    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 2.5f, 0x625F5B, 0x7A7773, 0x928F8A);
        Terrain.Roughen(globe, 5, 0.09f);
        // Floors begin to flatten and peaks to rise at 0.8 of the ComplexFromKm diameter, here
        // 17.6 km, and are fully formed at twice it, 44 km.
        var impacts = new Impacts(globe, 470) { Depth = 0.9f, ComplexFromKm = 22, Ejecta = (0xA2A29E, 0.25f) };
        impacts.Bombard(
            1.1f, 100, new Crater("Kerwan", -10.8, 124, 280, 0.45f), new Crater("Yalode", -42.6, 292.5, 260, 0.6f),
            new Crater("Urvara", -45.7, 249.2, 170, 1), new Crater("Vinotonus", 43, 95.1, 140),
            new Crater("Dantu", 24.3, 138.2, 126, 1), new Crater("Ezinu", 43.2, 195.7, 116),
            new Crater("Zadeni", -70.4, 38.6, 128));
        impacts.Sparkle(30, 20, FreshClay);
        impacts.Splash(new Crater("Occator", 19.8, 239.3, 92), 0x54534F, 4, 0.6f);
        impacts.Splash(new Crater("Haulani", 5.8, 10.8, 34), 0xB8C0C8, 8, 0.8f);
        impacts.Splash(new Crater("Kupalo", -39.4, 173.2, 26), FreshClay, 8);
        impacts.Splash(new Crater("Oxo", 42.2, 359.6, 10), 0xE0E4E8, 4);
        Terrain.Raise(globe, new Oval(-10.5, 316.2, 1.3, 1.1), 0.6f);
        Terrain.Roughen(globe, 24, 0.05f);
        Terrain.BareSlopes(globe, 0xB0AEAA, 0.35f);

        // Cerealia Facula in its glow, and the Vinalia Faculae to the east.
        Terrain.Stain(globe, new Oval(19.7, 239.4, 1.9, 1.9), Salt, 0.35f, blur: 0.9f);
        // Goes over the glow, not under it. Occator's radius is about 5.6°, so this spot is less
        // than a fifth as wide.
        Terrain.Stain(globe, new Oval(19.7, 239.4, 1, 1), Salt, 1);
        Terrain.Stain(globe, new Oval(20.6, 242.3, 0.6, 0.5), Salt, 0.9f, fray: 0.6f);
        Terrain.Stain(globe, new Oval(19.4, 242.8, 0.45, 0.4), Salt, 0.8f, fray: 0.6f);
    }
}
