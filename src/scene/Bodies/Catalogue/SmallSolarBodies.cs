/// <summary>The dwarf planets and asteroids of the scene.</summary>
/// <remarks>
/// Each row is the body's published heliocentric osculating ellipse to the J2000 ecliptic at its epoch, and the body is
/// drawn on the ellipses integrated from it (Ceres's from the JPL ephemeris), whose table <c>tools/tables</c> writes.
/// </remarks>
public static class SmallSolarBodies
{
    // Osculating elements of 2015 March 6, as the JPL-derived ephemeris files give them there.
    public static readonly SmallSolarBody Ceres = new(
        2.76767791063642, 0.075823609106507, 10.5929921287545, 80.3290165115431, 72.5724304218502, 114.560086921416,
        4.60448988881176, 2457087.5, 0.3781, 2457087.5, 473)
    { Integrated = "ceres" };

    // Published osculating elements of 2005 August 18, to four or five figures.
    public static readonly SmallSolarBody Makemake = new(
        45.64, 0.1519, 28.998, 79.416, 245.848, 213.919, 308.329, 2453600.5, 7.771 / 24, 2453600.5, 739)
    { Integrated = "makemake" };

    // Published osculating elements of 2005 August 18, to four or five figures.
    public static readonly SmallSolarBody Haumea = new(
        43.339, 0.1888, 28.195, 121.895, 239.512, 198.075, 285.312, 2453600.5, 3.9154 / 24, 2453600.5, 798)
    { Integrated = "haumea" };

    // Published osculating elements of 2004 July 14, which bring it to perihelion in 2076 at 76.0 au. Its diameter is 995 km
    // by its heat (Pál et al., Astronomy and Astrophysics 541, 2012).
    public static readonly SmallSolarBody Sedna = new(
        531.658, 0.8574, 11.93, 144.493, 311.827, 357.881, 12258.8, 2453200.5, 10.0 / 24, 2453600.5, 995 / 2.0)
    { Integrated = "sedna" };

    // Published osculating elements of 2005 August 18, to four or five figures.
    public static readonly SmallSolarBody Eris = new(
        67.709, 0.4416, 44.177, 35.875, 151.311, 197.538, 557.148, 2453600.5, 1.08, 2453600.5, 1163)
    { Integrated = "eris" };

    // Published osculating elements of 1998 December 23.5, the day the NEAR probe first passed it.
    public static readonly SmallSolarBody Eros = new(
        1.458261, 0.2228856, 10.830143, 304.430882, 178.613184, 208.403434, 1.761, 2451171, 5.27 / 24, 2453600.5, 16.84)
    { Integrated = "eros" };

    // Published osculating elements of 2001 April 1.
    public static readonly SmallSolarBody Golevka = new(
        2.51205, 0.6011738, 2.28701, 212.1656, 65.25133, 159.898367, 3.995, 2452000.5, 6.026 / 24, 2452000.5, 0.265)
    { Integrated = "golevka" };

    // Published osculating elements of 1993 August 28.5, the day the Galileo probe passed it.
    public static readonly SmallSolarBody Ida = new(
        2.863731, 0.043109, 1.13711, 324.58605, 113.017101, 131.594945, 4.8417, 2449228.0, 4.63 / 24, 2449228.0, 15.7)
    { Integrated = "ida" };

    // Published osculating elements of 1997 December 18.
    public static readonly SmallSolarBody Kleopatra = new(
        2.791, 0.2531, 13.138, 215.699, 179.35, 225.804, 4.67, 2450800.5, 5.385 / 24, 2450800.5, 110)
    { Integrated = "kleopatra" };
}
