namespace Tamu.Astronomy;

/// <summary>Epochs, masses, lengths and fixed frames. A scene unit is the Earth's mean radius.</summary>
public static class AstroConstants
{
    /// <summary>2000 January 1, 12:00 TT, as a Julian date.</summary>
    public const double J2000 = 2451545.0;

    /// <summary>A Julian date in the first days of the year 1.</summary>
    public const double J0001 = 1721423.77016;

    /// <summary>2001 January 1, 00:00, as a Julian date.</summary>
    public const double J2001 = 2451910.5;

    /// <summary>Days in a Julian century.</summary>
    public const double DaysPerCentury = 36525.0;

    /// <summary>Julian centuries either side of J2000 over which the long-term precession holds.</summary>
    public const double P03LpValidCenturies = 5000.0;

    /// <summary>Degrees.</summary>
    public const double EarthAxisConstantObliquity = 23.439281;

    /// <summary>The mean obliquity of the ecliptic at J2000, in degrees.</summary>
    public const float J2000ObliquityDeg = 23.439291f;

    /// <summary>The mean obliquity of the ecliptic at J2000, in radians.</summary>
    public const double J2000ObliquityRad = 0.4090928022894658;

    /// <summary>The constant of gravitation, in SI units; the masses below are in kilograms.</summary>
    public const double G = 6.672e-11;

    /// <summary>Kilograms.</summary>
    public const double SolarMass = 1.989e30;

    /// <summary>Kilograms.</summary>
    public const double EarthMass = 5.976e24;

    /// <summary>Kilograms.</summary>
    public const double LunarMass = 7.354e22;

    /// <summary>The Earth's mean radius in kilometres: one scene unit.</summary>
    public const double EarthRadiusKM = 6371.0;

    /// <summary>Scene units in a kilometre.</summary>
    public const double EarthRadiusKMInverse = 1 / EarthRadiusKM;

    /// <inheritdoc cref="EarthRadiusKMInverse"/>
    public const double kAU = EarthRadiusKMInverse;

    /// <summary>Kilometres in an astronomical unit (IAU 2012).</summary>
    public const double KmPerAu = 149597870.7;

    /// <summary>Scene units in an astronomical unit.</summary>
    public const double AU = KmPerAu / EarthRadiusKM;

    /// <summary>Astronomical units in a light-year.</summary>
    public const double AuPerLy = 63239.7263;

    /// <summary>Scene units in a light-year: the named stars stand at their catalogue distances by it.</summary>
    public const double LightYear = AuPerLy * AU;

    /// <summary>Astronomical units in a parsec.</summary>
    public const double AuPerParsec = 206264.806;

    // Sizes of the backdrop, in scene units.
    /// <summary>Scene units: how far away the star sphere is drawn.</summary>
    public const float StarDistance = 234550000;

    /// <summary>Scene units: the radius at which the asteroid belt is drawn.</summary>
    public const float AsteroidBeltRadius = 70000;

    /// <summary>Scene units: the radius at which the Kuiper belt is drawn.</summary>
    public const float KuiperBeltRadius = 1000000;

    /// <summary>Scene units: the Kuiper belt's radius as the scale of the view counts it.</summary>
    public const float KuiperBeltRadiusForScale = 1400000;

    /// <summary>From the J2000 ecliptic to the J2000 equator.</summary>
    public static readonly QuaternionD J2000EquatorFrameRotD = QuaternionD.XRotation(J2000ObliquityRad);

    /// <summary>The J2000 ecliptic: no rotation.</summary>
    public static readonly QuaternionD J2000EclipticFrameRotD = QuaternionD.identity;

    /// <summary>From the J2000 ecliptic to the J2000 equator, in single precision.</summary>
    public static readonly Quaternion J2000EquatorFrameRot = Quaternion.AngleAxis(J2000ObliquityDeg, Vector3.Right);

    /// <summary>The J2000 ecliptic: no rotation.</summary>
    public static readonly Quaternion J2000EclipticFrameRot = Quaternion.Identity;

    /// <summary>
    /// From the J2000 equator into the axes of the VSOP87 series, their ecliptic and equinox of J2000.
    /// </summary>
    public static readonly QuaternionD J2000ToVsop87Rot =
        QuaternionD.XRotation(-0.409092615629807) * QuaternionD.ZRotation(4.799655442984406e-7);

    /// <summary>From the axes of the VSOP87 series into the J2000 equator.</summary>
    public static readonly QuaternionD Vsop87ToJ2000Rot = J2000ToVsop87Rot.Inverse();

    /// <summary>From the galaxy's axes (its centre along -x, its north pole along y) into the scene's, at J2000.</summary>
    public static readonly Quaternion GalaxyRotation = (Quaternion)GalacticToScene();

    /// <summary>From the star file's axes (x to the galaxy's centre, y to longitude 270°, z north) into the scene's.</summary>
    public static readonly Quaternion GalaToScreen =
        GalaxyRotation * Quaternion.AngleAxis(180, Vector3.Up) * Quaternion.AngleAxis(-90, Vector3.Right);

    /// <summary>
    /// Galactic coordinates are defined by their north pole at α 192.85948°, δ 27.12825° and the longitude 122.93192° of the
    /// celestial north pole (the introduction to the Hipparcos catalogue, ESA 1997, vol. 1, §1.5.3); the rotation is worked
    /// in double precision and only then rounded.
    /// </summary>
    static QuaternionD GalacticToScene()
    {
        const double PoleRa = 192.85948, PoleDec = 27.12825, CelestialPoleLongitude = 122.93192;
        (double sinRa, double cosRa) = Math.SinCos(PoleRa * MathEx.Deg2Rad);
        (double sinDec, double cosDec) = Math.SinCos(PoleDec * MathEx.Deg2Rad);
        var pole = new Vector3D(cosDec * cosRa, cosDec * sinRa, sinDec);

        // The celestial pole seen on the galactic plane lies at its galactic longitude; longitude 0 is that far back.
        Vector3D toCelestialPole = (new Vector3D(0, 0, 1) - sinDec * pole).normalized;
        (double sin, double cos) = Math.SinCos(CelestialPoleLongitude * MathEx.Deg2Rad);
        Vector3D centre = cos * toCelestialPole - sin * Vector3D.Cross(pole, toCelestialPole);
        Vector3D longitude270 = Vector3D.Cross(centre, pole);

        return QuaternionD.LookRotation(EquatorialToScene(longitude270), EquatorialToScene(pole));
    }

    /// <summary>A J2000 equatorial vector (x to the equinox, z to the pole) in the scene's axes.</summary>
    static Vector3D EquatorialToScene(Vector3D v)
    {
        (double sin, double cos) = Math.SinCos(J2000ObliquityRad);
        return new Vector3D(-v.x, -sin * v.y + cos * v.z, -(cos * v.y + sin * v.z));
    }

    /// <summary>The Julian date of 1 January, 00:00.</summary>
    public static double YearToJD(int year) => (double)new AstroDate(year, 1, 1);

    /// <summary>Kilometres, in single precision.</summary>
    public static float AUtoKilometers(float au) => au * 149597870f;

    /// <summary>The pericentre distance in kilometres, from a semi-major axis in astronomical units.</summary>
    public static double Pericenter(double semiMajorAxis, double eccentricity) => (1 - eccentricity) * semiMajorAxis * KmPerAu;

    /// <summary>Julian centuries since J2000.</summary>
    public static double Centuries(double jd) => (jd - J2000) / DaysPerCentury;
}
