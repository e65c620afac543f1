using static Tamu.Astronomy.Planets.Theories.Rotation.MarsMoonsRotation;

namespace Tamu.Astronomy;

/// <summary>The moons of Mars, on ellipses that turn about their Laplace planes.</summary>
/// <remarks>
/// The elements are a least-squares fit to JPL's ephemeris of the two moons (MAR097, as packed in the planetary-moon files of
/// swe-sat-data 4.0), planet-centred every 1.37 days: Phobos from 1900 to 2029, where the file ends, within 0.03°; Deimos from
/// 1900 to 2048 within 0.06°. Phobos's drift is its tidal fall towards Mars, 0.00127° a year squared.
/// </remarks>
public static class MarsMoons
{
    /// <summary>Phobos, as the catalogue has it.</summary>
    public static readonly IBodyMath phobos = CreatePhobos(PrimaryPlanets.mars);

    /// <summary>Deimos, as the catalogue has it.</summary>
    public static readonly IBodyMath deimos = CreateDeimos(PrimaryPlanets.mars);

    /// <summary>A new model of Phobos about <paramref name="mars"/>.</summary>
    public static IBodyMath CreatePhobos(IBodyMath mars) => new BodyMath(
        new LaplacePlaneOrbit(
            new(A: 9374.9055, E: 0.0151136896, Inclination: 1.07560237,
                Node: 169.22802, NodeRate: -0.435786507755, Pericentre: 25.5532734, PericentreRate: 0.435226187138,
                MeanLongitude: 215.18781, Motion: 1128.844759316, Drift: 9.53744394682e-09, NodeSine: -0.00111673932, NodeCosine: 0.00129553786,
                PoleRa: 317.670723, PoleDec: 52.8929763, PoleRaRate: -0.108499386, PoleDecRate: -0.0612993074),
            0.31891023),
        new IAUPhobosRotationModel(),
        BodyMath.EquatorFrame,
        BodyMath.EquatorFrame);

    /// <summary>A new model of Deimos about <paramref name="mars"/>.</summary>
    public static IBodyMath CreateDeimos(IBodyMath mars) => new BodyMath(
        new LaplacePlaneOrbit(
            new(A: 23457.5524, E: 0.000268038567, Inclination: 1.79658256,
                Node: 54.3226758, NodeRate: -0.0180760122904, Pericentre: 248.595483, PericentreRate: 0.0179849149342,
                MeanLongitude: 259.399412, Motion: 285.1618889716, Drift: 0, NodeSine: -0.195136397, NodeCosine: 0.188660948,
                PoleRa: 316.656778, PoleDec: 53.5289757, PoleRaRate: -0.106242262, PoleDecRate: -0.0608185809),
            1.2624407),
        new IAUDeimosRotationModel(),
        BodyMath.EquatorFrame,
        BodyMath.EquatorFrame);
}
