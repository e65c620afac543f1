using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Smooth: dust has filled its craters and crept down from its ridges in pale streamers.</summary>
sealed class DeimosRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 2, 0x84725E, 0x98856E, 0xA8967E);
        globe.Paint((point, ref ground) =>
            ground.Tint(0xCCBCA2, 0.6f * Step(0, 0.8f, globe.Noise.Ridged(point * new Vector3(1, 1, 0.4f), 2.2f, 6, 0.6f))));
        Terrain.Roughen(globe, 3, 0.05f);
        var impacts = new Impacts(globe, 6.2f) { Depth = 0.75f, Ejecta = (0xCCBCA2, 0.5f) };
        impacts.Scatter(0.6f, 1.8f, 0, 0.3f);
        impacts.Bombard(0.05f, 0.7f, new Crater("Voltaire", 22, -3.5, 1.9, 0.55f), new Crater("Swift", 12.5, 1.8, 1, 1));
    }
}
