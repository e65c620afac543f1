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
    public static IBodyMath CreateTriton(IBodyMath neptune) => new BodyMath(
        new EllipticalOrbit(354757.17961, 2.285e-5, 156.82624, 147.899288, 293.0924, 315.726316, 5.8768541, 2447763.5),
        new UniformRotationModel(5.8768541, 77.41f, 2447763.5, 110.44f, 206.17f),
        BodyMath.EquatorFrame,
        MeanEquator);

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
