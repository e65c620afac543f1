using Tamu.Astronomy;
using static PlanetLoader;

/// <summary>Every body of the scene, each after its parent.</summary>
static class BodyCatalogue
{
    const string Bump = "Surface/PlanetBump";
    const string CloudsNight = "Surface/PlanetCloudsNight";
    const float KuiperOrbit = 0.032f / 7;

    // Neptune's three small moons are shown in the orrery view as large as a body of this radius would be.
    const float SmallMoonOrreryKm = 1569 * 50;

    // New Horizons' radius (Nimmo et al., Icarus 287, 2017); the orrery view keeps Pluto as large as it has always drawn it.
    const float PlutoKm = 1188.3f, PlutoOrreryRadius = 0.18f * 8;

    // The orrery view draws the dwarf planets and asteroids this many times as large.
    const float SmallBodyOrrery = 40;

    /// <summary>For a satellite that is still up.</summary>
    const double InOrbit = double.PositiveInfinity;

    // ERBS came down over the Bering Sea at 11:04 pm EST on 8 January 2023, which is 04:04 UT on the 9th.
    static readonly double ErbsReEntry = ReEntry(new(2023, 1, 9, 4, 4, 0, DateTimeKind.Utc));

    // Suzaku's re-entry is known here only to its month, January 2025, so it counts as down from the month's end.
    static readonly double SuzakuReEntry = ReEntry(new(2025, 2, 1, 0, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// The Earth satellites by NORAD number, with their radius in km, the nearest camera distance in radii and, for those
    /// that have come down, the Julian date (UT) of their re-entry, after which they are not drawn.
    /// </summary>
    public static readonly (int Number, float RadiusKm, float NearestCamera, double ReEntered)[] Satellites =
    [
        (10967, 3, 4, InOrbit), (15354, 3, 5, ErbsReEntry), (20580, 3, 3, InOrbit), (25544, 30, 1.5f, InOrbit),
        (27386, 3, 6, InOrbit), (27424, 3, 5, InOrbit), (28773, 3, 5, SuzakuReEntry), (28931, 6.2f, 8, InOrbit),
        (33504, 3, 5, InOrbit), (16908, 3, 5, InOrbit), (28485, 3, 5, InOrbit), (29252, 3, 5, InOrbit), (31789, 3, 5, InOrbit),
    ];

    public static BodyEntry[] PlanetsAndMoons() =>
    [
        new("sun", null, PrimaryPlanets.sun, 109, (255, 255, 0), (1, 1), 5000)
        {
            Template = "Sun",
            Shader = FeaturesAvailability.UseHighPerformanceStars ? "Surface/Sun" : "Surface/StarsLo",
            AnaglyphShader = "Surface/StarsLo",
            Atmosphere = ToColor(255, 230, 46),
        },
        new("earth", "sun", PrimaryPlanets.earth, 1, (22, 134, 234), (40, 0.02f))
        {
            Shader = FeaturesAvailability.UseEarthGlossShader ? "Surface/PlanetBumpCloudsNightGloss" : CloudsNight,
            AnaglyphShader = CloudsNight,
            SystemScale = 2.5f,
        },
        new("moon", "earth", PrimaryPlanets.moon, 0.273, (122, 122, 122), (40, 2), 20) { Shader = Bump },

        new("saturn", "sun", PrimaryPlanets.saturn, 9.4492, (222, 165, 120), (10, 0.0067f))
        {
            Template = "Saturn", Polar = 0.902f, SystemScale = 2.7f,
        },
        new("hyperion", "saturn", SaturnMoons.hyperion, Km(135), (140, 111, 84), (300, 3.5f), 15) { Template = "Hyperion" },
        new("iapetus", "saturn", SaturnMoons.iapetus, Km(735.6f), (151, 147, 143), (300, 1.7f), 40),
        new("titan", "saturn", SaturnMoons.titan, 0.404, (134, 101, 60), (100, 3.5f), 10),
        new("rhea", "saturn", SaturnMoons.rhea, Km(764.3f), (124, 124, 124), (300, 7), 3),
        new("dione", "saturn", SaturnMoons.dione, Km(561.7f), (155, 155, 155), (300, 8), 1),
        new("tethys", "saturn", SaturnMoons.tethys, Km(533), (105, 104, 104), (300, 8), 1),
        new("enceladus", "saturn", SaturnMoons.enceladus, Km(252.1f), (175, 175, 175), (300, 8), 0.5f),
        new("mimas", "saturn", SaturnMoons.mimas, Km(198.3f), (111, 111, 111), (300, 8), 0.5f),

        new("mars", "sun", PrimaryPlanets.mars, 0.533, (143, 96, 88), (40, 0.017f)) { Shader = Bump, SystemScale = 1.3f },
        new("phobos", "mars", MarsMoons.phobos, Km(11.1f), (85, 85, 85), (2000, 25), 0.25f) { Template = "Phobos" },
        new("deimos", "mars", MarsMoons.deimos, Km(6.2f), (178, 151, 116), (4000, 15), 1) { Template = "Deimos" },

        new("neptune", "sun", PrimaryPlanets.neptune, 3.883, (53, 115, 214), (10, 0.0044f), 2000),
        new("venus", "sun", PrimaryPlanets.venus, 0.9499, (172, 110, 62), (40, 0.2f / 11), 220)
        {
            Shader = "Surface/PlanetBumpClouds", Clouds = (1.5f, ToColor(50, 40, 30)),
        },

        new("uranus", "sun", PrimaryPlanets.uranus, 4.007, (125, 162, 170), (10, 0.0042f), 2000)
        {
            Template = "Uranus", SystemScale = 1.7f,
        },
        new("oberon", "uranus", UranusMoons.oberon, Km(761.4f), (118, 101, 92), (60, 3.5f), 12),
        new("titania", "uranus", UranusMoons.titania, Km(788.4f), (142, 121, 109), (60, 3.66f), 8),
        new("umbriel", "uranus", UranusMoons.umbriel, Km(584.7f), (117, 112, 111), (60, 4.65f), 3),
        new("ariel", "uranus", UranusMoons.ariel, Km(578.9f), (99, 81, 70), (60, 5), 2),
        new("miranda", "uranus", UranusMoons.miranda, Km(235.8f), (194, 174, 169), (60, 5.5f), 1),

        new("jupiter", "sun", PrimaryPlanets.jupiter, 11.209, (118, 116, 104), (10, 0.009f))
        {
            Polar = 0.935f, SystemScale = 2.7f,
        },
        new("callisto", "jupiter", JupiterMoons.callisto, Km(2410.3f), (111, 95, 76), (40, 1), 15),
        new("ganymede", "jupiter", JupiterMoons.ganymede, Km(2634.1f), (116, 103, 92), (40, 1.5f), 6),
        new("europa", "jupiter", JupiterMoons.europa, Km(1569), (184, 174, 152), (40, 2), 3),
        new("io", "jupiter", JupiterMoons.io, Km(1821.6f), (173, 155, 85), (40, 2.5f), 1),

        new("mercury", "sun", PrimaryPlanets.mercury, 0.3829, (160, 142, 86), (40, 0.02f), 50),

        new(Planet.PlutoBarycentre, "sun", PrimaryPlanets.pluto, 0.000001, (151, 161, 168), (1, KuiperOrbit), 3000)
        {
            Template = "Fake",
        },
        new("pluto", Planet.PlutoBarycentre, PlutoSystem.pluto, Km(PlutoKm), (208, 174, 146),
            (PlutoOrreryRadius / (float)Km(PlutoKm), 1), 3),
        new("charon", Planet.PlutoBarycentre, PlutoSystem.charon, 0.095, (151, 161, 168), (3, 3), 3),

        new("triton", "neptune", NeptuneMoons.triton, Km(1353.4f), (184, 174, 152), (50, 3), 3),
        SmallMoon("larissa", NeptuneMoons.larissa, 97, 6, 0.5f) with { NearestCamera = 5 },
        SmallMoon("proteus", NeptuneMoons.proteus, 210, 6, 1),
        SmallMoon("nereid", NeptuneMoons.nereid, 170, 1, 3) with { NearestCamera = 5, Eccentric = true },
    ];

    public static BodyEntry[] SmallBodies() =>
    [
        Small("ceres", SmallSolarBodies.Ceres, (150, 153, 145), 0.013f),
        Small("makemake", SmallSolarBodies.Makemake, (126, 94, 82), KuiperOrbit),
        Small("haumea", SmallSolarBodies.Haumea, (240, 240, 240), KuiperOrbit) with
        {
            Template = "Haumea", Atmosphere = ToColor(120, 120, 120).WithAlpha(0.5f),
        },
        Small("sedna", SmallSolarBodies.Sedna, (149, 112, 70), KuiperOrbit) with
        {
            // Twice the others', so that it stays as large as when it was drawn with its diameter for its radius.
            Orrery = (2 * SmallBodyOrrery, KuiperOrbit), Eccentric = true,
        },
        Small("eris", SmallSolarBodies.Eris, (211, 210, 220), KuiperOrbit),
        Small("eros", SmallSolarBodies.Eros, (95, 60, 25), 0.019f) with
        {
            Template = "Eros", Atmosphere = ToColor(95, 60, 25) / 2,
        },
        Small("golevka", SmallSolarBodies.Golevka, (211, 210, 220), 0.015f) with { Template = "Golevka", Eccentric = true },
        Small("ida", SmallSolarBodies.Ida, (211, 210, 220), 0.013f) with { Template = "Ida" },
        Small("kleopatra", SmallSolarBodies.Kleopatra, (211, 210, 220), 0.011f) with { Template = "Kleopatra" },

        Comet("halebopp", "CometHalebopp", Comets.HaleBopp, 45, 0.064f / 7),
        Comet("19P_Borrelly", "CometBorrelly", Comets.Borrelly, 1, 0.0135f),
        Comet("1P_Halley", "CometHalley", Comets.Halley, 4.4f, 0.0088f),
        Comet("ikeyazhang", "CometIkeyazhang", Comets.IkeyaZhang, 1, 0.0100571f),
    ];

    /// <summary>The Julian date (UT) after which the satellite of this NORAD number is no longer in orbit, if it has come down.</summary>
    public static double ReEntryOf(string noradId)
    {
        foreach (var satellite in Satellites)
        {
            if (int.TryParse(noradId, out int number) && number == satellite.Number)
                return satellite.ReEntered;
        }
        return InOrbit;
    }

    static double ReEntry(DateTime utc) => TimeUtils.UTCtoJD(utc);

    public static BodyEntry Satellite(string name, IBodyMath model, float radiusKm, float nearestCamera) =>
        new(name, "earth", model, Km(radiusKm), (115, 184, 245), (40, 40), 0.005f)
        {
            Shader = "Surface/SolidNoLit",
            Atmosphere = ToColor(11, 67, 117),
            NearestCamera = nearestCamera,
        };

    static BodyEntry SmallMoon(string name, IBodyMath model, float radiusKm, float multOrbit, float speed) =>
        new(name, "neptune", model, Km(radiusKm), (184, 174, 152), (SmallMoonOrreryKm / radiusKm, multOrbit), speed)
        {
            Template = Planet.Capitalize(name),
        };

    static BodyEntry Small(string name, SmallSolarBody body, (int, int, int) rgb, float multOrbit) =>
        new(name, "sun", body.GetBodyMath(), body.GetRadiusInEarths(), rgb, (SmallBodyOrrery, multOrbit))
        {
            IsDwarfOrAsteroid = true,
        };

    static BodyEntry Comet(string name, string template, IBodyMath model, float radiusKm, float multOrbit) =>
        new(name, "sun", model, Km(radiusKm), (140, 140, 160), (40, multOrbit))
        {
            Template = template,
            Shader = Bump,
            Eccentric = true,
            NearestCamera = 5,
        };

    static double Km(float kilometres) => kilometres * PlanetUtils.UnitsPerKilometre;
}
