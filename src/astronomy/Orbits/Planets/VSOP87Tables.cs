namespace Tamu.Astronomy.Planets.Theories;

// Each body's three variables, as their series by power of time. A body's table is read when it is first needed, and shared.

/// <summary>
/// Mercury's VSOP87B series (Bretagnon and Francou 1988): heliocentric longitude and latitude in radians and distance
/// in astronomical units, on the ecliptic and equinox of J2000.
/// </summary>
public static class VSOP87OrbitsMercury
{
    /// <summary>The longitude's, latitude's and distance's series, by power of time.</summary>
    public static readonly VSOPSeries[] mercury_L, mercury_B, mercury_R;

    static VSOP87OrbitsMercury() => (mercury_L, mercury_B, mercury_R) = VSOPSeries.Read("vsop87-mercury", "LBR");
}

/// <summary>
/// Venus's VSOP87B series (Bretagnon and Francou 1988): heliocentric longitude and latitude in radians and distance in
/// astronomical units, on the ecliptic and equinox of J2000.
/// </summary>
public static class VSOP87OrbitsVenus
{
    /// <summary>The longitude's, latitude's and distance's series, by power of time.</summary>
    public static readonly VSOPSeries[] venus_L, venus_B, venus_R;

    static VSOP87OrbitsVenus() => (venus_L, venus_B, venus_R) = VSOPSeries.Read("vsop87-venus", "LBR");
}

/// <summary>
/// The Earth's VSOP87B series (Bretagnon and Francou 1988): heliocentric longitude and latitude in radians and distance
/// in astronomical units, on the ecliptic and equinox of J2000.
/// </summary>
public static class VSOP87OrbitsEarth
{
    /// <summary>The longitude's, latitude's and distance's series, by power of time.</summary>
    public static readonly VSOPSeries[] earth_L, earth_B, earth_R;

    static VSOP87OrbitsEarth() => (earth_L, earth_B, earth_R) = VSOPSeries.Read("vsop87-earth", "LBR");
}

/// <summary>
/// Mars's VSOP87B series (Bretagnon and Francou 1988): heliocentric longitude and latitude in radians and distance in
/// astronomical units, on the ecliptic and equinox of J2000.
/// </summary>
public static class VSOP87OrbitsMars
{
    /// <summary>The longitude's, latitude's and distance's series, by power of time.</summary>
    public static readonly VSOPSeries[] mars_L, mars_B, mars_R;

    static VSOP87OrbitsMars() => (mars_L, mars_B, mars_R) = VSOPSeries.Read("vsop87-mars", "LBR");
}

/// <summary>
/// Jupiter's VSOP87B series (Bretagnon and Francou 1988): heliocentric longitude and latitude in radians and distance
/// in astronomical units, on the ecliptic and equinox of J2000.
/// </summary>
public static class VSOP87OrbitsJupiter
{
    /// <summary>The longitude's, latitude's and distance's series, by power of time.</summary>
    public static readonly VSOPSeries[] jupiter_L, jupiter_B, jupiter_R;

    static VSOP87OrbitsJupiter() => (jupiter_L, jupiter_B, jupiter_R) = VSOPSeries.Read("vsop87-jupiter", "LBR");
}

/// <summary>
/// Saturn's VSOP87B series (Bretagnon and Francou 1988): heliocentric longitude and latitude in radians and distance in
/// astronomical units, on the ecliptic and equinox of J2000.
/// </summary>
public static class VSOP87OrbitsSaturn
{
    /// <summary>The longitude's, latitude's and distance's series, by power of time.</summary>
    public static readonly VSOPSeries[] saturn_L, saturn_B, saturn_R;

    static VSOP87OrbitsSaturn() => (saturn_L, saturn_B, saturn_R) = VSOPSeries.Read("vsop87-saturn", "LBR");
}

/// <summary>
/// Uranus's VSOP87B series (Bretagnon and Francou 1988): heliocentric longitude and latitude in radians and distance in
/// astronomical units, on the ecliptic and equinox of J2000.
/// </summary>
public static class VSOP87OrbitsUranus
{
    /// <summary>The longitude's, latitude's and distance's series, by power of time.</summary>
    public static readonly VSOPSeries[] uranus_L, uranus_B, uranus_R;

    static VSOP87OrbitsUranus() => (uranus_L, uranus_B, uranus_R) = VSOPSeries.Read("vsop87-uranus", "LBR");
}

/// <summary>
/// Neptune's VSOP87B series (Bretagnon and Francou 1988): heliocentric longitude and latitude in radians and distance
/// in astronomical units, on the ecliptic and equinox of J2000.
/// </summary>
public static class VSOP87OrbitsNeptune
{
    /// <summary>The longitude's, latitude's and distance's series, by power of time.</summary>
    public static readonly VSOPSeries[] neptune_L, neptune_B, neptune_R;

    static VSOP87OrbitsNeptune() => (neptune_L, neptune_B, neptune_R) = VSOPSeries.Read("vsop87-neptune", "LBR");
}

/// <summary>
/// The Sun's VSOP87E series (Bretagnon and Francou 1988): barycentric rectangular coordinates in astronomical units, on
/// the ecliptic and equinox of J2000.
/// </summary>
public static class VSOP87OrbitsSun
{
    /// <summary>The x, y and z series, by power of time.</summary>
    public static readonly VSOPSeries[] sun_X, sun_Y, sun_Z;

    static VSOP87OrbitsSun() => (sun_X, sun_Y, sun_Z) = VSOPSeries.Read("vsop87-sun", "XYZ");
}
