using static Tamu.Baker.Shading;

namespace Tamu.Baker;

sealed class JupiterRecipe : SurfaceRecipe
{
    protected override Picture Photograph(Oven oven) => oven.ReadPicture("surfaces/jupiter.jpg");

    // The source is pale and cold: warm its zones to cream, deepen its belts and redden the Great Red Spot.
    protected override void Paint(Globe globe)
    {
        var redSpot = new Oval(-19.5, -47.5, 7.5, 4);
        globe.Paint((point, ref air) =>
        {
            var warm = Saturate(air.Colour, 0.82f) * new Vector3(1.08f, 1.03f, 0.96f);
            air.Colour = Vector3.Lerp(new Vector3(0.68f), warm, 1.25f);
            air.Colour *= Mix(Vector3.One, new Vector3(1, 0.82f, 0.72f), Step(1.1f, 0.6f, redSpot.Reach(point)));
        });
    }
}
