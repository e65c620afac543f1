/*
 * Turns the raw fields of an article into the rows of its figures table, in metric, imperial and
 * relative forms. ArticlesRecipe walks Rows and calls each row's Value, which reads the fields,
 * works out a number and hands it to a formatter. A missing input travels through as null, and a
 * null result means that the body has no such row. Inputs are in kilometres, kilograms, seconds
 * and degrees Celsius. Orbit rows also look at the body's Parent, so parents must be set before
 * the final values are taken.
 */
using static Tamu.Baker.Quantity;

namespace Tamu.Baker;

/// <summary>The rows of the figures table, in their order, and how each is worked out from an article.</summary>
static class Figures
{
    /// <summary>A row's value in its forms. A row that has only one form gives it as the metric one.</summary>
    public sealed record Forms(string Metric, string? Imperial = null, string? Relative = null);

    /// <param name="Key">Ends in "_METRIC" for a row of several forms.</param>
    public sealed record Row(string Key, string Label, Func<Article, Forms?> Value);

    /// <summary>
    /// ArticlesRecipe swaps PARENT for SUN or a planet's name and METRIC for IMPERIAL or RELATIVE,
    /// so the key must keep both words.
    /// </summary>
    public const string DistanceKey = "AVERAGE_DISTANCE_FROM_PARENT_METRIC";

    /// <summary>
    /// In SI units, so radii in kilometres are multiplied by 1000 before they meet it.
    /// </summary>
    const double Gravitation = 6.6743e-11;
    /// <summary>
    /// The mean radius, for comparing sizes and for turning a satellite's altitude into an orbit's
    /// radius.
    /// </summary>
    const double EarthRadius = 6371;
    /// <summary>
    /// Used for distances counted in Earth radii when there is no parent to measure by.
    /// </summary>
    const double EarthEquatorialRadius = 6378.137;
    const double EarthMass = 5.9722e24;
    const double EarthGravity = 9.807;
    const double EarthDensity = 5.513;
    const double EarthEscapeSpeed = 11.186;
    const double EarthOrbitalSpeed = 29.78;
    const double KilogramsPerPound = 0.45359237;
    const double MetresPerFoot = 0.3048;

    /// <summary>
    /// ArticlesRecipe rejects an article with a field that is neither here nor among its own text
    /// fields, so a row that reads a new field needs it listed here.
    /// </summary>
    public static readonly string[] Fields =
    [
        "class", "constellation", "operator", "launched", "status", "radius", "equator", "size", "mass", "gravity", "escape",
        "remoteness", "magnitude", "distance", "altitude", "period", "eccentricity", "inclination", "rotation", "tilt",
        "temperature", "atmosphere", "composition", "age", "moons", "discovered",
    ];

    /// <summary>
    /// The order here is the order of rows in each figures file that ArticlesRecipe writes.
    /// </summary>
    public static readonly Row[] Rows =
    [
        Text("TYPE", "Type", "class"),
        Text("CONSTELLATION", "Constellation", "constellation"),
        Text("OPERATOR", "Operator", "operator"),
        Text("LAUNCHED", "Launched", "launched"),
        Text("STATUS", "Status", "status"),
        Number("RADIUS_METRIC", "Mean radius", Field("radius"), km => Length(km) with { Relative = OfEarth(km / EarthRadius) }),
        new("DIMENSIONS_METRIC", "Dimensions", body => body["size"] is { } size ? Dimensions(size) : null),
        Number("MASS_METRIC", "Mass", Field("mass"), Mass),
        Number("DENSITY_METRIC", "Density", Density,
            density => new($"{WriteAlike(density)} g/cm³", $"{WriteAlike(density * 62.428)} lb/ft³", OfEarth(density / EarthDensity))),
        Number("GRAVITY_METRIC", "Surface gravity", Gravity,
            g => new($"{WriteAlike(g)} m/s²", $"{WriteAlike(g / MetresPerFoot)} ft/s²", OfEarth(g / EarthGravity))),
        Number("ESCAPE_VELOCITY_METRIC", "Escape speed", EscapeSpeed, speed => Speed(speed, EarthEscapeSpeed)),
        Number("DISTANCE_METRIC", "Distance", Field("remoteness"), Distance),
        Number("MAGNITUDE", "Apparent magnitude", Field("magnitude"), magnitude => new(Write(magnitude))),
        Orbit(DistanceKey, "Mean distance", Field("distance")),
        Orbit("PERIAPSIS_METRIC", "Nearest point", body => Apsis(body, -1)),
        Orbit("APOAPSIS_METRIC", "Farthest point", body => Apsis(body, 1)),
        Number("ALTITUDE_METRIC", "Working altitude", body => ReEntered(body) ? null : Get(body, "altitude"), Length),
        Number("LAST_ALTITUDE_METRIC", "Former working altitude", body => ReEntered(body) ? Get(body, "altitude") : null, Length),
        Number("ORBITAL_PERIOD", "Orbital period", Field("period"), seconds => new(Duration(seconds))),
        new("ORBITAL_VELOCITY_METRIC", "Mean orbital speed", body => OrbitalSpeed(body) is { } speed
            // The Earth's own speed is round the Sun, so it measures only what goes round the Sun too.
            ? Speed(speed, EarthOrbitalSpeed) with { Relative = body.Parent is null ? OfEarth(speed / EarthOrbitalSpeed) : null }
            : null),
        Number("ECCENTRICITY", "Eccentricity", Field("eccentricity"), e => new(Write(e, 5))),
        Number("INCLINATION", "Orbital inclination", Field("inclination"), Angle),
        new("ROTATION_PERIOD", "Rotation period", Rotation),
        Number("AXIAL_TILT", "Axial tilt", Field("tilt"), Angle),
        new("TEMPERATURE_METRIC", "Temperature", body => body["temperature"] is { } range ? Temperature(range) : null),
        Text("ATMOSPHERE", "Atmosphere", "atmosphere"),
        Text("COMPOSITION", "Composition", "composition"),
        Text("AGE", "Age", "age"),
        Text("MOONS", "Moons", "moons"),
        Text("DISCOVERY", "Discovery", "discovered"),
    ];

    /// <summary>A distance along the orbit, measured against the equatorial radius of what the body goes round.</summary>
    static Row Orbit(string key, string label, Func<Article, double?> number) =>
        new(key, label, body => number(body) is { } km ? Distance(km, body.Parent) : null);

    /// <summary>
    /// Decides which of the two altitude rows a body gets, so it never has both. A body without a
    /// status counts as still up.
    /// </summary>
    static bool ReEntered(Article body) => body["status"]?.StartsWith("Re-entered", StringComparison.Ordinal) ?? false;

    static Row Text(string key, string label, string field) => new(key, label, body => body[field] is { } text ? new(text) : null);

    /// <summary>
    /// The formatter runs only when there is a number, so none of them has to deal with null.
    /// </summary>
    static Row Number(string key, string label, Func<Article, double?> number, Func<double, Forms> write) =>
        new(key, label, body => number(body) is { } value ? write(value) : null);

    static Func<Article, double?> Field(string field) => body => Get(body, field);

    /// <summary>
    /// Null means only that the field is absent. Arithmetic on it stays null, so a derived figure
    /// drops out when one of its inputs is missing.
    /// </summary>
    static double? Get(Article body, string field) => body[field] is { } text ? Parse(text) : null;

    /// <summary>
    /// Kilograms per cubic kilometre divided by 1e12 are grams per cubic centimetre: 5.9722e24 kg
    /// in a radius of 6371 km gives 5.51.
    /// </summary>
    static double? Density(Article body) => Get(body, "mass") / (4 * Math.PI / 3 * Cube(Get(body, "radius"))) / 1e12;

    static double? Cube(double? x) => x * x * x;

    /// <summary>
    /// A stated gravity wins; otherwise the potential GM/r is divided by r once more, in metres, to
    /// give GM/r².
    /// </summary>
    static double? Gravity(Article body) => Get(body, "gravity") ?? Potential(body) / (Get(body, "radius") * 1000);

    /// <summary>
    /// A stated speed wins; otherwise it is the root of 2GM/r, turned from m/s to km/s. The Earth's
    /// mass and mean radius give 11.186.
    /// </summary>
    static double? EscapeSpeed(Article body) =>
        Get(body, "escape") ?? (Potential(body) is { } potential ? Math.Sqrt(2 * potential) / 1000 : null);

    /// <summary>
    /// GM/r as a positive number, in joules per kilogram; both Gravity and EscapeSpeed build on it.
    /// </summary>
    static double? Potential(Article body) => Gravitation * Get(body, "mass") / (Get(body, "radius") * 1000);

    // On a nearly round orbit both would only repeat the mean distance.
    static double? Apsis(Article body, int side) =>
        Get(body, "eccentricity") is > 0.015 and var e ? Get(body, "distance") * (1 + side * e) : null;

    // The ellipse's perimeter by Ramanujan's first approximation.
    static double? OrbitalSpeed(Article body)
    {
        // An orbit with no stated eccentricity is taken as a circle, for which the perimeter below
        // comes to exactly 2π.
        double e = Get(body, "eccentricity") ?? 0;
        double minor = Math.Sqrt(1 - e * e);
        // This is for an ellipse whose longer half-axis is 1; the return line scales it to the
        // real orbit.
        double perimeter = Math.PI * (3 * (1 + minor) - Math.Sqrt((3 + minor) * (1 + 3 * minor)));
        // A satellite has no distance, so its altitude is added to the Earth's radius: 400 km and
        // 5550 s give 42,543 km / 5550 s, about 7.67 km/s.
        return perimeter * (Get(body, "distance") ?? EarthRadius + Get(body, "altitude")) / Get(body, "period");
    }

    /// <summary>
    /// Says nothing when the ratio is within 0.002 of 1, so the Earth is not compared with itself:
    /// 9.82 against 9.807 is 1.0013 and gives null.
    /// </summary>
    static string? OfEarth(double ratio) => Math.Abs(ratio - 1) < 0.002 ? null : $"{WriteAlike(ratio)} × Earth's";

    /// <summary>
    /// Under 1 km the units drop to metres and feet, so 0.5 km starts from 500 m and about 1,640
    /// ft.
    /// </summary>
    static Forms Length(double km) => km < 1
        ? Alike(Write(km * 1000), "m", km * 1000 / MetresPerFoot, "ft")
        : Alike(Write(km, 4), "km", km / KilometresPerMile, "mi");

    // The imperial form is written to the precision that the metric one shows: "19,600 km" beside "12,200 mi".
    static Forms Alike(string metric, string metricUnit, double imperial, string imperialUnit) =>
        new($"{metric} {metricUnit}", $"{Write(imperial, DigitsShown(metric))} {imperialUnit}");

    /// <summary>
    /// Gives Number a formatter of one argument. With no parent, distances up to a tenth of an au
    /// are set against the Earth's radius, longer ones are given in au, and those beyond a
    /// light-year in light-years.
    /// </summary>
    static Forms Distance(double km) => Distance(km, parent: null);

    // The mean distance and the two apses stand together, so each keeps its trailing zeros: 57.0 beside 60.3.
    static Forms Distance(double km, Article? parent) => km switch
    {
        > KilometresPerLightYear => Alike(Write(km), "km", km / KilometresPerMile, "mi") with
        {
            Relative = $"{WriteAlike(km / KilometresPerLightYear)} light-years",
        },
        > 0.1 * KilometresPerAu => Length(km) with { Relative = $"{WriteAlike(km / KilometresPerAu)} au" },
        _ when parent is not null && (Get(parent, "equator") ?? Get(parent, "radius")) is { } radius =>
            Length(km) with { Relative = $"{WriteAlike(km / radius)} {parent["name"]} radii" },
        _ => Length(km) with { Relative = $"{WriteAlike(km / EarthEquatorialRadius)} Earth radii" },
    };

    static Forms Dimensions(string size)
    {
        // The sides must be parted by " x " with its spaces; a single number passes through as one
        // side.
        string[] sides = size.Split(" x ").Select(side => Write(Parse(side))).ToArray();
        // Miles come from the kilometres as written, not as given, so Parse must be able to read
        // what Write puts out.
        string miles = string.Join(" × ", sides.Select(side => Write(Parse(side) / KilometresPerMile, DigitsShown(side))));
        return new($"{string.Join(" × ", sides)} km", $"{miles} mi");
    }

    /// <summary>
    /// Light objects, below 1e7 kg, are written to four digits and get no comparison with the
    /// Earth, whose ratio would be vanishingly small.
    /// </summary>
    static Forms Mass(double kg) => kg < 1e7
        ? Alike(Write(kg, 4), "kg", kg / KilogramsPerPound, "lb")
        : Alike(Write(kg), "kg", kg / KilogramsPerPound, "lb") with { Relative = OfEarth(kg / EarthMass) };

    // Density, gravity and speeds are worked out from other figures, so each carries all three of its digits.
    static Forms Speed(double kmPerSecond, double earths) => new(
        kmPerSecond < 1 ? $"{WriteAlike(kmPerSecond * 1000)} m/s" : $"{WriteAlike(kmPerSecond)} km/s",
        $"{WriteAlike(kmPerSecond * 3600 / KilometresPerMile)} mph",
        OfEarth(kmPerSecond / earths));

    static Forms Angle(double degrees) => new($"{Write(degrees, 4)}°");

    static Forms Temperature(string range)
    {
        // Each end of a range is converted and rounded to a whole degree by itself, so "-180 to
        // 20" becomes "-292 to 68" in Fahrenheit; a single number is a range of one end.
        string In(Func<double, double> scale) => string.Join(" to ", range.Split(" to ").Select(end => Write(Math.Round(scale(Parse(end))))));
        return new($"{In(celsius => celsius)} °C", $"{In(celsius => celsius * 1.8 + 32)} °F");
    }

    /// <summary>
    /// A leading minus marks backward spin. That case strips the sign and must stand before the
    /// last one, which would otherwise pass a negative period to Duration.
    /// </summary>
    static Forms? Rotation(Article body) => body["rotation"] switch
    {
        null => null,
        "synchronous" => new("Once an orbit"),
        "chaotic" => new("Tumbles chaotically"),
        ['-', .. var period] => new($"{Duration(Parse(period))}, backwards"),
        var period => new(Duration(Parse(period))),
    };
}
