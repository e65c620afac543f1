using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>The galaxy from outside: its picture, and the points that stand out of the picture's plane.</summary>
sealed class GalaxyRecipe : Recipe
{
    const int Side = 2048;
    const int Clusters = 11_500, Neighbours = 3200, StarClouds = 1500, BulgeClouds = 160;

    /// <summary>The point file's units in a thousand light-years.</summary>
    const float FileUnits = 1.4073e11f;

    public override void Bake(Oven oven)
    {
        var galaxy = new BarredSpiral(new Noise(oven.Random.Next()));
        oven.WritePng("Resources/Textures/Galaxy.png", Picture.Paint(Side, Side, (x, y) =>
        {
            var place = new Vector2(x + 0.5f - Side / 2, Side / 2 - y - 0.5f) * (2 * BarredSpiral.Radius / Side);
            var light = place.Length() < BarredSpiral.Radius ? galaxy.Light(place) : Vector3.Zero;
            return Opaque(Vector3.One - Vector3.Exp(-0.8f * light));
        }));
        oven.Write("GalaPoints.dat", Scatter(galaxy, oven.Random).ToBytes());
    }

    // The app hides the first point and moves the last.
    static PointFile Scatter(BarredSpiral galaxy, Random random)
    {
        var points = new PointFile();
        points.Add(Vector3.Zero, Vector3.Zero, 0);
        for (int i = 0; i < Clusters; i++)
        {
            var (place, colour) = Pick(galaxy, random, oldShare: 0.35f);
            float rank = MathF.Pow(random.NextSingle(), 5);
            var light = Mix(colour, Vector3.One, 0.3f) * (0.22f + 0.78f * rank);
            Add(points, place, 0.3f * Spread(random), light, 0.05f + 0.1f * rank);
        }

        // Small stars round the Sun carry the view from where the catalogue ends to where the arms take shape.
        for (int i = 0; i < Neighbours; i++)
        {
            var place = new Vector2(BarredSpiral.SunDistance, 0) + 2.6f * new Vector2(Spread(random), Spread(random));
            var colour = Mix(Ramp(random.NextSingle(), 0x9DB8FF, 0xFFFFFF, 0xFFC890), Vector3.Zero, 0.6f * random.NextSingle());
            Add(points, place, 0.4f * Spread(random), colour, 0.004f + 0.02f * MathF.Pow(random.NextSingle(), 3));
        }

        for (int i = 0; i < StarClouds; i++)
        {
            var (place, colour) = Pick(galaxy, random, oldShare: 1);
            Add(points, place, 0.2f * Spread(random), colour * 0.04f, 2.4f + 1.5f * random.NextSingle());
        }

        for (int i = 0; i < BulgeClouds; i++)
        {
            var place = 2.2f * new Vector2(Spread(random), Spread(random));
            Add(points, place, 0.4f * Spread(random), BarredSpiral.OldColour * 0.035f, 5);
        }

        points.Add(Vector3.Zero, Vector3.Zero, 0);
        return points;
    }

    /// <summary>A place chosen in proportion to the light there, with the colour of one kind of its sources.</summary>
    static (Vector2 Place, Vector3 Colour) Pick(BarredSpiral galaxy, Random random, float oldShare)
    {
        while (true)
        {
            var place = new Vector2(2 * random.NextSingle() - 1, 2 * random.NextSingle() - 1) * BarredSpiral.Radius;
            var matter = place.Length() < BarredSpiral.Radius ? galaxy.At(place) : default;
            float lot = 1.2f * random.NextSingle();
            if ((lot -= matter.Gas) < 0)
                return (place, BarredSpiral.GasColour);
            if ((lot -= matter.Young) < 0)
                return (place, BarredSpiral.YoungColour);
            if (lot < matter.Old * oldShare)
                return (place, BarredSpiral.OldColour);
        }
    }

    /// <summary>Nearly normal, with a standard deviation of 1.</summary>
    static float Spread(Random random) => 2 * (random.NextSingle() + random.NextSingle() + random.NextSingle() - 1.5f);

    // The file has the Sun at its origin. The app divides a size by the distance from the centre, in units of 7e14.
    static void Add(PointFile points, Vector2 place, float height, Vector3 colour, float diameter)
    {
        var fromCentre = new Vector3(place.X, height, place.Y) * FileUnits;
        var fromSun = fromCentre - Vector3.UnitX * (BarredSpiral.SunDistance * FileUnits);
        points.Add(fromSun, colour, diameter * FileUnits * (fromCentre.Length() / 7e14f));
    }
}
