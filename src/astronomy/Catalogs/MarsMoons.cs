using static Tamu.Astronomy.Planets.Theories.Rotation.MarsMoonsRotation;

namespace Tamu.Astronomy;

/// <summary>The moons of Mars; their orbits are referred to its mean equator.</summary>
public static class MarsMoons
{
    /// <summary>Phobos, as the catalogue has it.</summary>
    public static readonly IBodyMath phobos = CreatePhobos(PrimaryPlanets.mars);

    /// <summary>Deimos, as the catalogue has it.</summary>
    public static readonly IBodyMath deimos = CreateDeimos(PrimaryPlanets.mars);

    /// <summary>A new model of Phobos about <paramref name="mars"/>.</summary>
    public static IBodyMath CreatePhobos(IBodyMath mars) => new BodyMath(
        new EllipticalOrbit(9235.604280000001, 0.0151, 1.082, 16.946, 157.116, 271.138, 0.31891023, 2455198),
        new IAUPhobosRotationModel(),
        BodyMath.EquatorFrame,
        mars);

    /// <summary>A new model of Deimos about <paramref name="mars"/>.</summary>
    public static IBodyMath CreateDeimos(IBodyMath mars) => new BodyMath(
        new EllipticalOrbit(23455.457144, 0.00033, 1.791, 318.37, 358.233, 158.554, 1.2624407, 2455198),
        new IAUDeimosRotationModel(),
        BodyMath.EquatorFrame,
        mars);
}
