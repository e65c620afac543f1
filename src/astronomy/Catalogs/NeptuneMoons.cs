namespace Tamu.Astronomy;

/// <summary>The moons of Neptune; their orbits are referred to its mean equator.</summary>
/// <remarks>
/// The factories take Neptune as the other moon catalogs take their planet, but the mean equator is not the planet's own:
/// its pole nods about this one with Triton's node, and the elements were fitted to this plane.
/// </remarks>
public static class NeptuneMoons
{
    /// <summary>The plane about which Neptune's pole turns, with the node that the moons' elements are counted from.</summary>
    public static readonly ReferenceFrame MeanEquator =
        new ModelEquatorFrame(new UniformRotationModel(0.67125, 228.66f, 2451545, 28.03f, 49.24f), BodyMath.EclipticFrame);

    /// <summary>Triton, as the catalogue has it.</summary>
    public static readonly IBodyMath triton = CreateTriton(PrimaryPlanets.neptune);

    /// <summary>Larissa, as the catalogue has it.</summary>
    public static readonly IBodyMath larissa = CreateLarissa(PrimaryPlanets.neptune);

    /// <summary>Proteus, as the catalogue has it.</summary>
    public static readonly IBodyMath proteus = CreateProteus(PrimaryPlanets.neptune);

    /// <summary>Nereid, as the catalogue has it.</summary>
    public static readonly IBodyMath nereid = CreateNereid(PrimaryPlanets.neptune);

    /// <summary>A new model of Triton about <paramref name="neptune"/>.</summary>
    /// <remarks>
    /// A circle whose node regresses about the Laplace plane once in 690 years: a least-squares fit to JPL's ephemeris of Triton
    /// (NEP097, as packed in the planetary-moon files of swe-sat-data 4.0), planet-centred every 1.37 days from 1900 to 2048,
    /// within 0.006°.
    /// </remarks>
    public static IBodyMath CreateTriton(IBodyMath neptune) => new BodyMath(
        new LaplacePlaneOrbit(
            new(A: 354759.052, E: 0, Inclination: 156.891058,
                Node: 177.701014, NodeRate: 0.0014342113064, Pericentre: 0, PericentreRate: 0,
                MeanLongitude: 236.145398, Motion: 61.26013255709, Drift: 0, NodeSine: 0.00918103833, NodeCosine: -0.0219837207,
                PoleRa: 299.417745, PoleDec: 43.3908696, PoleRaRate: 0.0394061173, PoleDecRate: 0.00333363913),
            5.8768541),
        new IAUTritonRotationModel(),
        BodyMath.EquatorFrame,
        BodyMath.EquatorFrame);

    /// <summary>A new model of Larissa about <paramref name="neptune"/>.</summary>
    public static IBodyMath CreateLarissa(IBodyMath neptune) => new BodyMath(
        new EllipticalOrbit(73445.0328, 0.0014, 0.744, 324.857, 215.004, 157.543, 0.554654, 2451545),
        new UniformRotationModel(0.554654, 179.41f, 2450085.5, 46.59f, 29.36f),
        BodyMath.EquatorFrame,
        MeanEquator);

    /// <summary>A new model of Proteus about <paramref name="neptune"/>.</summary>
    public static IBodyMath CreateProteus(IBodyMath neptune) => new BodyMath(
        new EllipticalOrbit(117529.38241175, 0.0005, 1.09, 330.943, 267.246, 213.916, 1.122315, 2450085.5),
        new UniformRotationModel(1.122315, 93.38f, 2450085.5, 47.09f, 29.27f),
        BodyMath.EquatorFrame,
        MeanEquator);

    /// <summary>A new model of Nereid about <paramref name="neptune"/>.</summary>
    public static IBodyMath CreateNereid(IBodyMath neptune) => new BodyMath(
        new EllipticalOrbit(1371733.392, 0.7512, 28.385, 190.678, 17.69, 36.056, 360.13619, 2447763.5),
        new UniformRotationModel(0.48, 0, 2447763.5, 0, 0),
        BodyMath.EquatorFrame,
        MeanEquator);
}
