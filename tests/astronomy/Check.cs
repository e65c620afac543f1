using System.Globalization;

namespace Tamu.Astronomy.Tests;

static class Check
{
    public const double J2000 = AstroConstants.J2000;

    /// <summary>Tests that start the engine or use its shared generator take turns.</summary>
    public const string EngineCollection = "Engine";

    public static void Near(Vector3D expected, Vector3D actual, double tolerance = 1e-9) =>
        Assert.True(
            Vector3D.Distance(expected, actual) <= tolerance,
            $"Expected {expected.ToString("G10")}, got {actual.ToString("G10")}: {(expected - actual).magnitude:G3} apart.");

    public static void SameRotation(QuaternionD expected, QuaternionD actual, double tolerance = 1e-9)
    {
        Near(expected * Vector3D.right, actual * Vector3D.right, tolerance);
        Near(expected * Vector3D.up, actual * Vector3D.up, tolerance);
    }

    public static double DegreesBetween(Vector3D a, Vector3D b) => Vector3D.Angle(a, b) * MathEx.Rad2Deg;

    /// <summary>A direction in the theories' axes: y to the pole, longitude growing towards −z.</summary>
    public static Vector3D Direction(double longitude, double latitude) => MathEx.LonLatDegToDecart(-longitude, latitude);

    /// <summary>A J2000 right ascension and declination as a direction on the ecliptic.</summary>
    public static Vector3D Equatorial(double ra, double dec) =>
        QuaternionD.XRotation(-23.439291 * MathEx.Deg2Rad) * Direction(ra, dec);

    /// <summary>A body's position in kilometres, in the theories' axes.</summary>
    public static Vector3D Kilometres(this IBodyMath body, double jd) =>
        Vector3D.Scale(body.GetPosition(jd), new(-6371, 6371, 6371));

    public static Vector3D Pole(this IBodyMath body, double jd) =>
        QuaternionD.Conjugate(body.GetEquatorOrientation(jd)) * Vector3D.up;

    public static IEnumerable<double> Dates(double fromYear, double toYear, int count) =>
        Enumerable.Range(0, count).Select(i => J2000 + 365.25 * (fromYear - 2000 + (toYear - fromYear) * i / count) + 0.37 * i);

    public static IEnumerable<string> DataLines(string name) =>
        File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Data", name)).Where(line => !line.StartsWith('#'));

    public static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>A new model of a catalog body, since the shared ones belong to one thread.</summary>
    public static IBodyMath Body(string name)
    {
        Type[] catalogs =
        [
            typeof(PrimaryPlanets), typeof(MarsMoons), typeof(JupiterMoons), typeof(SaturnMoons), typeof(UranusMoons),
            typeof(NeptuneMoons), typeof(PlutoSystem),
        ];
        var factory = catalogs.SelectMany(catalog => catalog.GetMethods())
            .First(method => method.Name.Equals("Create" + name, StringComparison.OrdinalIgnoreCase));
        return (IBodyMath)factory.Invoke(null, [.. factory.GetParameters().Select(parent => Body(parent.Name!))])!;
    }
}
