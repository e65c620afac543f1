using System.Runtime.InteropServices;

namespace Tamu.Tables;

/// <summary>
/// Heliocentric places in astronomical units and days, to the ecliptic and equinox of J2000, dynamical time, read from
/// the ephemeris files of the JPL-derived library that Debian packages as libswe.
/// </summary>
static partial class Ephemeris
{
    public const int Mercury = 2, Venus = 3, Mars = 4, Jupiter = 5, Saturn = 6, Uranus = 7, Neptune = 8, Pluto = 9;
    public const int Moon = 1, Earth = 14, Ceres = 17;

    /// <summary>The last date the files reach, early in AD 5400.</summary>
    public const double LastDate = 3693370;

    // Files, heliocentric, geometric, J2000, no nutation, with speed, no deflection or aberration, rectangular.
    const int Flags = 2 | 8 | 16 | 32 | 64 | 256 | 512 | 1024 | 4096;

    public static void Open(string folder) => SetPath(folder);

    /// <summary>The place and velocity of a body: x, y, z, then their rates a day.</summary>
    /// <exception cref="InvalidDataException">The files do not reach the date, or lack the body.</exception>
    public static double[] State(double tt, int body)
    {
        var state = new double[6];
        var error = new byte[256];
        int used = Calc(tt, body, Flags, state, error);
        if (used < 0 || (used & 2) == 0)
        {
            string why = System.Text.Encoding.ASCII.GetString(error).TrimEnd('\0');
            throw new InvalidDataException($"The ephemeris files have no place for body {body} at JD {tt}: {why}");
        }

        return state;
    }

    [LibraryImport("libswe.so.2", EntryPoint = "swe_set_ephe_path", StringMarshalling = StringMarshalling.Utf8)]
    private static partial void SetPath(string folder);

    [LibraryImport("libswe.so.2", EntryPoint = "swe_calc")]
    private static partial int Calc(double tt, int body, int flags, [Out] double[] state, [Out] byte[] error);
}
