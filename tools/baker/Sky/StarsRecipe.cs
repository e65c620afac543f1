using System.Text;

namespace Tamu.Baker;

/// <summary>
/// The cloud of stars and the list of its first points, the Sun and the named stars, in light-years; and the motions of
/// those whose catalogue gives them, in light-years a year.
/// </summary>
sealed class StarsRecipe : Recipe
{
    public override void Bake(Oven oven)
    {
        var catalogue = new StarCatalogue(oven);
        var points = new PointFile();
        var motions = new StringBuilder();
        int moving = 0;
        points.Add(Vector3.Zero, Vector3.One, 0);
        foreach (var (index, star) in catalogue.Named.Concat(catalogue.Others).Index())
        {
            float distance = star.Distance ?? star.GuessDistance(1.5f * (oven.Random.NextSingle() - oven.Random.NextSingle()));

            // The size is the distance from which the star has magnitude 0.
            points.Add(Place(star, distance), star.Colour, distance * MathF.Pow(10, -0.2f * star.Magnitude));
            if (star.Moves)
            {
                var velocity = star.Velocity(distance) * new Vector3(1, -1, 1);
                motions.Append(FormattableString.Invariant($"{index + 1} {velocity.X} {velocity.Y} {velocity.Z}\n"));
                moving++;
            }
        }

        oven.Write("Stars.dat", points.ToBytes());
        oven.WriteText("StarMotions.txt", $"{moving}\n{motions}");

        var names = new StringBuilder($"1\n{catalogue.Named.Count}\nSun\n0 0 0 1\n");
        foreach (var star in catalogue.Named)
        {
            var place = Place(star, star.Distance!.Value);
            names.Append(FormattableString.Invariant($"{star.Name}\n{place.X} {place.Y} {place.Z} {star.Radius:G3}\n"));
        }

        oven.WriteText("StarNames.txt", names.ToString());
    }

    // The app's axes are left-handed.
    static Vector3 Place(Star star, float distance) => star.Direction * new Vector3(1, -1, 1) * distance;
}
