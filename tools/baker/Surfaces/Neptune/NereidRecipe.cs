using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Neutral grey, where impacts have dug clean water ice out from under the dust.</summary>
sealed class NereidRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 2, 0x6C6B69, 0x8C8B88, 0xAEADAA);
        Terrain.Roughen(globe, 4, 0.13f);
        var impacts = new Impacts(globe, 175) { Ejecta = (0xD4D6D6, 0.4f) };
        impacts.Bombard(0.9f, 85);
        impacts.Sparkle(22, 38, 0xE2E4E4);
        Terrain.BareSlopes(globe, 0xCDCFCF, 0.45f);
    }
}
