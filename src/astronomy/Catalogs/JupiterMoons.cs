using static Tamu.Astronomy.Planets.Theories.JupiterMoonsOrbit;
using static Tamu.Astronomy.Planets.Theories.Rotation.JupiterMoonsRotation;

namespace Tamu.Astronomy;

/// <summary>The moons of Jupiter; their orbits are referred to its mean equator.</summary>
public static class JupiterMoons
{
    /// <summary>Callisto, as the catalogue has it.</summary>
    public static readonly IBodyMath callisto = CreateCallisto(PrimaryPlanets.jupiter);

    /// <summary>Ganymede, as the catalogue has it.</summary>
    public static readonly IBodyMath ganymede = CreateGanymede(PrimaryPlanets.jupiter);

    /// <summary>Europa, as the catalogue has it.</summary>
    public static readonly IBodyMath europa = CreateEuropa(PrimaryPlanets.jupiter);

    /// <summary>Io, as the catalogue has it.</summary>
    public static readonly IBodyMath io = CreateIo(PrimaryPlanets.jupiter);

    /// <summary>A new model of Callisto about <paramref name="jupiter"/>.</summary>
    public static IBodyMath CreateCallisto(IBodyMath jupiter) =>
        new BodyMath(new CallistoOrbit(), new IAUCallistoRotationModel(), BodyMath.EquatorFrame, jupiter);

    /// <summary>A new model of Ganymede about <paramref name="jupiter"/>.</summary>
    public static IBodyMath CreateGanymede(IBodyMath jupiter) =>
        new BodyMath(new GanymedeOrbit(), new IAUGanymedeRotationModel(), BodyMath.EquatorFrame, jupiter);

    /// <summary>A new model of Europa about <paramref name="jupiter"/>.</summary>
    public static IBodyMath CreateEuropa(IBodyMath jupiter) =>
        new BodyMath(new EuropaOrbit(), new IAUEuropaRotationModel(), BodyMath.EquatorFrame, jupiter);

    /// <summary>A new model of Io about <paramref name="jupiter"/>.</summary>
    public static IBodyMath CreateIo(IBodyMath jupiter) =>
        new BodyMath(new IoOrbit(), new IAUIoRotationModel(), BodyMath.EquatorFrame, jupiter);
}
