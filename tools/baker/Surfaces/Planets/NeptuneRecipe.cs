using static Tamu.Baker.Shading;

namespace Tamu.Baker;

sealed class NeptuneRecipe : SurfaceRecipe
{
    protected override Picture Photograph(Oven oven) => oven.ReadPicture("surfaces/neptune.jpg");

    // The source's violet comes of stretched contrast; the planet is a lighter azure.
    protected override void Paint(Globe globe) => globe.Paint((point, ref air) =>
    {
        float bands = globe.Noise.Fractal(point * new Vector3(0.06f, 0.06f, 1), 11);
        air.Colour = Ramp((air.Colour.Y - 0.1f) / 0.75f + 0.02f * bands, 0x2C4FA4, 0x3C6CC6, 0x5590E0, 0x9CC4F0, 0xF2F8FF);
    });
}
