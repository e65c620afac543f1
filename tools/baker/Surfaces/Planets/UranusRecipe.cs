using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Uranus, with faint bands and the pale hood over its north pole.</summary>
sealed class UranusRecipe : SurfaceRecipe
{
    protected override Picture Photograph(Oven oven) => oven.ReadPicture("surfaces/uranus.jpg");

    protected override void Paint(Globe globe) => globe.Paint((point, ref air) =>
    {
        air.Tint(0xA6D8E0, 0.5f);
        air.Tint(0xD2ECEA, 0.55f * Step(0.62f, 0.85f, point.Z));
        air.Colour *= 1 + 0.022f * globe.Noise.Fractal(point * new Vector3(0.03f, 0.03f, 1), 7);
    });
}
