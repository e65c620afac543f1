using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Iron-rich rubble: steel grey where it is bare, rusty where the dust lies.</summary>
sealed class KleopatraRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 3, 0x6E5E54, 0x827A76, 0x929294, 0xAAACB0);
        Terrain.Roughen(globe, 5, 0.14f);
        new Impacts(globe, 60) { Ejecta = (0xC4C8CE, 0.4f), Floor = (0x62524A, 0.35f) }.Bombard(0.7f, 20);
        Terrain.BareSlopes(globe, 0xC4C8CE, 0.5f);
    }
}
