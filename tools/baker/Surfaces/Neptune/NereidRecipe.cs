using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Neutral grey, where impacts have dug clean water ice out from under the dust.</summary>
sealed class NereidRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 2, 0x686C70, 0x888C90, 0xACB0B2);
        Terrain.Roughen(globe, 4, 0.13f);
        var impacts = new Impacts(globe, 175) { Ejecta = (0xD0D6DA, 0.4f) };
        impacts.Bombard(0.9f, 85);
        impacts.Sparkle(22, 38, 0xE0E6EA);
        Terrain.BareSlopes(globe, 0xCCD2D6, 0.45f);
    }
}
