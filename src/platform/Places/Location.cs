namespace Tamu.LocationService;

/// <summary>A place on the Earth: degrees north and east, metres above the sea.</summary>
public sealed class Location : IEquatable<Location>
{
    public const double equatorRadius = 6378137, verticalRadius = 6356752.3141;
    public const double metersInEquatorGradus = 111319.49079327358, metersInMeridianGradus = 110946.25761481376;

    // Single precision, widened.
    const double RadiansPerDegree = 0.01745329238474369;

    // Keeps a whole minute or second that was computed a hair too small from being cut to the one below.
    const double Nudge = 1e-10;

    /// <summary>−1 for a place that is in no catalogue.</summary>
    public int id = -1;

    public Type type;

    public Location() : this(55, 83, 150, Type.Default)
    {
    }

    public Location(double latitude, double longitude, double altitude, Type type = Type.User)
        : this(latitude, longitude, altitude, null, type)
    {
    }

    public Location(double latitude, double longitude, double altitude, string? timeZone, Type type) =>
        (Latitude, Longitude, Altitude, TimeZone, this.type) = (latitude, longitude, altitude, timeZone, type);

    public Location(Type type, Location other) : this(other.id, other.Name, other.Search, other.TimeZone, other.Country,
        other.Latitude, other.Longitude, other.Altitude, other.Population, other.AirportType) => this.type = type;

    public Location(int id, string? name, string? search, string? timeZone, string? country, double latitude, double longitude,
        double altitude, int population = 0, int airportType = 0) : this(latitude, longitude, altitude, timeZone, Type.User) =>
        (this.id, Name, Search, Country, Population, AirportType) = (id, name, search, country, population, airportType);

    /// <summary>Where a place came from.</summary>
    public enum Type
    {
        Default,
        User,
        GPS,
    }

    public string? Name { get; set; }

    public string? Search { get; set; }

    public string? TimeZone { get; set; }

    public string? Country { get; set; }

    public int Population { get; set; }

    public int AirportType { get; set; }

    public double Latitude { get; set; }

    public double Longitude { get; set; }

    public double Altitude { get; set; }

    public static bool operator ==(Location? a, Location? b) => a?.Equals(b) ?? b is null;

    public static bool operator !=(Location? a, Location? b) => !(a == b);

    /// <summary>In metres, on a flat map: good for places near each other.</summary>
    public static double Distance(Location loc1, Location loc2)
    {
        double east = Math.IEEERemainder(loc2.Longitude - loc1.Longitude, 360);
        double from = Math.Clamp(loc1.Latitude, -90, 90), to = Math.Clamp(loc2.Latitude, -90, 90);
        double narrowing = Math.Cos(Math.MaxMagnitude(from, to) * RadiansPerDegree);
        return double.Hypot(east * narrowing * metersInEquatorGradus, (to - from) * metersInMeridianGradus);
    }

    /// <summary>The sign is that of the degrees.</summary>
    public static double DegToDec(double deg, double min, double sec) =>
        (deg < 0 ? -1 : 1) * (Math.Abs(deg) + min / 60 + sec / 3600);

    /// <summary>Truncates. An angle beyond 180° is taken the other way round.</summary>
    /// <param name="signIndex">1 for south or west, else 0.</param>
    public static void DecToDeg(double dec, out int deg, out int min, out int sec, out int signIndex)
    {
        double size = Math.Abs(dec);
        signIndex = dec < 0 || size > 180 ? 1 : 0;
        if (size > 180)
            size = 360 - size;
        deg = (int)Math.Floor(size + Nudge);
        double minutes = Math.Max(size - deg, 0) * 60;
        min = (int)Math.Floor(minutes + Nudge);
        sec = (int)((minutes - min) * 60 + Nudge);
    }

    /// <inheritdoc cref="Distance(Location, Location)"/>
    public double Distance(Location that) => Distance(this, that);

    /// <summary>Names, country and population take no part.</summary>
    public bool Equals(Location? other) => ReferenceEquals(this, other) || other is not null
        && (id, Latitude, Longitude, Altitude, type, TimeZone)
        == (other.id, other.Latitude, other.Longitude, other.Altitude, other.type, other.TimeZone);

    /// <param name="precisionDistance">In metres.</param>
    public bool Equals(Location? other, double precisionDistance) =>
        other is not null && (ReferenceEquals(this, other) || Distance(other) < precisionDistance);

    public override bool Equals(object? obj) => Equals(obj as Location);

    public override int GetHashCode() =>
        (((id * 397 ^ Latitude.GetHashCode()) * 397 ^ Longitude.GetHashCode()) * 397 ^ Altitude.GetHashCode()) * 397 ^ (int)type;

    /// <param name="isLong">With seconds.</param>
    public string ToStringLatitude(bool isLong) => Format(Latitude, isLong, "COMMON_NORTH_LETTER", "COMMON_SOUTH_LETTER");

    /// <inheritdoc cref="ToStringLatitude"/>
    public string ToStringLongitude(bool isLong) => Format(Longitude, isLong, "COMMON_EAST_LETTER", "COMMON_WEST_LETTER");

    /// <inheritdoc cref="ToStringLatitude"/>
    public string ToString(bool isLong) => $"{ToStringLatitude(isLong)} {ToStringLongitude(isLong)}";

    public override string ToString() => ToString(false);

    static string Format(double angle, bool isLong, string positiveKey, string negativeKey)
    {
        DecToDeg(angle, out int deg, out int min, out int sec, out int signIndex);
        string letter = Localization.Localize(signIndex == 0 ? positiveKey : negativeKey, "common");
        return isLong ? $"{deg}° {min:00}' {sec:00}''{letter}" : $"{deg}° {min:00}'{letter}";
    }
}
