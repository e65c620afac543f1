namespace Tamu.Astronomy;

/// <summary>The Sun, the planets, the Moon and the barycentre of Pluto and Charon.</summary>
/// <remarks>
/// The models in the fields of a catalog are shared and remember their last date, so they belong to the main thread; another
/// thread makes its own with the factories.
/// </remarks>
public static class PrimaryPlanets
{
    /// <summary>The Sun, as the catalogue has it.</summary>
    public static readonly IBodyMath sun = CreateSun();

    /// <summary>The Earth, as the catalogue has it.</summary>
    public static readonly IBodyMath earth = CreateEarth(sun);

    /// <summary>The Moon, as the catalogue has it.</summary>
    public static readonly IBodyMath moon = CreateMoon();

    /// <summary>Mercury, as the catalogue has it.</summary>
    public static readonly IBodyMath mercury = CreateMercury(sun);

    /// <summary>Venus, as the catalogue has it.</summary>
    public static readonly IBodyMath venus = CreateVenus(sun);

    /// <summary>Mars, as the catalogue has it.</summary>
    public static readonly IBodyMath mars = CreateMars(sun);

    /// <summary>Jupiter, as the catalogue has it.</summary>
    public static readonly IBodyMath jupiter = CreateJupiter(sun);

    /// <summary>Saturn, as the catalogue has it.</summary>
    public static readonly IBodyMath saturn = CreateSaturn(sun);

    /// <summary>Uranus, as the catalogue has it.</summary>
    public static readonly IBodyMath uranus = CreateUranus(sun);

    /// <summary>Neptune, as the catalogue has it.</summary>
    public static readonly IBodyMath neptune = CreateNeptune(sun);

    /// <summary>The barycentre of Pluto and Charon, as the catalogue has it.</summary>
    public static readonly IBodyMath pluto = CreatePluto(sun);

    /// <summary>A new model of the Sun.</summary>
    public static IBodyMath CreateSun() => new BodyMath(
        new SunOrbit(),
        new SimpleRotationModel(0, 90, 25.05f, ecliptic: true),
        BodyMath.EclipticFrame,
        BodyMath.EclipticFrame);

    /// <summary>A new model of the Earth about <paramref name="sun"/>.</summary>
    public static IBodyMath CreateEarth(IBodyMath sun) =>
        new BodyMath(Vsop87("earth"), new EarthRotationModel(), BodyMath.EclipticFrame, sun);

    /// <summary>A new model of the Moon.</summary>
    public static IBodyMath CreateMoon() =>
        new BodyMath(new LunarElp82Orbit(), new IAULunarRotationModel(), BodyMath.EquatorFrame, BodyMath.EclipticFrame);

    // Their maps are drawn in the IAU's longitudes, so they turn by the IAU's prime meridians of 2015.
    /// <summary>A new model of Mercury about <paramref name="sun"/>.</summary>
    public static IBodyMath CreateMercury(IBodyMath sun) => new BodyMath(
        Vsop87("mercury"),
        new IAUPrecessingRotationModel(281.0103, -0.0328, 61.4155, -0.0049, 329.5988, 6.1385108),
        BodyMath.EquatorFrame,
        sun);

    /// <summary>A new model of Venus about <paramref name="sun"/>.</summary>
    public static IBodyMath CreateVenus(IBodyMath sun) => new BodyMath(
        Vsop87("venus"),
        NorthUp(new IAUPrecessingRotationModel(272.76, 0, 67.16, 0, 160.2, -1.4813688)),
        BodyMath.EquatorFrame,
        sun);

    /// <summary>A new model of Mars about <paramref name="sun"/>.</summary>
    public static IBodyMath CreateMars(IBodyMath sun) => new BodyMath(
        Vsop87("mars"),
        new IAUPrecessingRotationModel(317.68143, -0.1061, 52.8865, -0.0609, 176.63, 350.89198226),
        BodyMath.EquatorFrame,
        sun);

    /// <summary>A new model of Jupiter about <paramref name="sun"/>.</summary>
    public static IBodyMath CreateJupiter(IBodyMath sun) => new BodyMath(
        Vsop87("jupiter"),
        new UniformRotationModel(0.41366470833333335, 334, 2451545, 2.22f, 337.8f),
        BodyMath.EclipticFrame,
        sun);

    /// <summary>A new model of Saturn about <paramref name="sun"/>.</summary>
    public static IBodyMath CreateSaturn(IBodyMath sun) => new BodyMath(
        Vsop87("saturn"),
        new UniformRotationModel(0.44400925916666667, 358.93f, 2451545, 28.052f, 169.528f),
        BodyMath.EclipticFrame,
        sun);

    /// <summary>A new model of Uranus about <paramref name="sun"/>.</summary>
    public static IBodyMath CreateUranus(IBodyMath sun) => new BodyMath(
        Vsop87("uranus"),
        new UniformRotationModel(0.7183333333333333, 331.13f, 2451545, 97.722f, 167.647f),
        BodyMath.EclipticFrame,
        sun);

    /// <summary>A new model of Neptune about <paramref name="sun"/>.</summary>
    public static IBodyMath CreateNeptune(IBodyMath sun) =>
        new BodyMath(Vsop87("neptune"), new IAUNeptuneRotationModel(), BodyMath.EquatorFrame, sun);

    /// <summary>A new model of the barycentre of Pluto and Charon about <paramref name="sun"/>.</summary>
    /// <remarks>On its osculating ellipses of every fifty years, which Neptune turns by degrees over the clock's range.</remarks>
    public static IBodyMath CreatePluto(IBodyMath sun) => new BodyMath(
        OsculatingOrbit.FromTable("pluto"),
        new SimpleRotationModel(300, 42.95f, 6.387206f),
        BodyMath.EclipticFrame,
        sun);

    /// <summary>A body turning backwards whose map has the IAU's north at its top, as Venus's has, keeps that pole up.</summary>
    static IAURotationModel NorthUp(IAURotationModel model)
    {
        model.SetFlipped(false);
        return model;
    }

    static Orbit Vsop87(string planet) => VSOP87Orbits.CreateVSOP87Orbit("vsop87-" + planet)!;
}
