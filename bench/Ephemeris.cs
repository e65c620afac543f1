using Tamu.Astronomy;

namespace Tamu.Marovia.Bench;

/// <summary>The place and the turn of every body of the astronomical catalogs, at dates all over the time machine's range.</summary>
static class Ephemeris
{
    public static void Measure()
    {
        IBodyMath[] bodies =
        [
            .. typeof(PrimaryPlanets).Assembly.GetTypes().SelectMany(type => type.GetFields())
                .Where(field => field.IsStatic && field.FieldType == typeof(IBodyMath))
                .Select(field => (IBodyMath)field.GetValue(null)!),
        ];
        var random = new Random(1);
        double[] times = Figures.Sample(1000, () => Ask(bodies, double.Lerp(TimeManager.FromJD, TimeManager.ToJD, random.NextDouble())));
        Figures.Print("ephemeris_us", times.Median() * 1000);
    }

    static void Ask(IBodyMath[] bodies, double jd)
    {
        foreach (var body in bodies)
        {
            body.GetPosition(jd);
            if (!body.HasRotation)
                continue;
            body.GetSpin(jd);
            body.GetEquatorOrientation(jd);
        }
    }
}
