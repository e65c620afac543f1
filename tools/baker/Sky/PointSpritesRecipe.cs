/*
 * Paints each round spot from a profile of brightness over radius and writes it twice, once as it
 * is and once at half width under a name ending in 3d.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>The round spots that the point clouds are drawn with.</summary>
sealed class PointSpritesRecipe : Recipe
{
    const int Side = 64;

    public override void Bake(Oven oven)
    {
        Write(oven, "StarsPoint", radius => Step(1, 0.35f, radius) / (1 + 45 * radius * radius));
        Write(oven, "GalaxyPoint", radius => Bell(radius, 0.5f));
        Write(oven, "GalaxyFogPoint", radius => Step(1, 0, radius));
        Write(oven, "AsteroidPoint", radius => Step(1, 0.2f, radius));
    }

    // A stereo television stretches each eye's picture to twice its width.
    static void Write(Oven oven, string name, Func<float, float> profile)
    {
        oven.WritePng($"Resources/Textures/{name}.png", Spot(profile, squeeze: 1));
        oven.WritePng($"Resources/Textures/{name}3d.png", Spot(profile, squeeze: 2));
    }

    static Picture Spot(Func<float, float> profile, float squeeze) => Picture.Paint(Side, Side, (x, y) =>
    {
        // Pixel centres run from 1 / 64 - 1 = -0.984 to 0.984, so the spot is symmetric and radius
        // 1 touches the picture's sides.
        var fromCentre = new Vector2(x + 0.5f, y + 0.5f) * 2 / Side - Vector2.One;
        // With a squeeze of 2, radius 1 is reached halfway to the left and right sides.
        return Opaque(new Vector3(profile((fromCentre * new Vector2(squeeze, 1)).Length())));
    });
}
