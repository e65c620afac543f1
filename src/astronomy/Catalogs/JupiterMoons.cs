using static Tamu.Astronomy.Planets.Theories.JupiterMoonsOrbit;
using static Tamu.Astronomy.Planets.Theories.Rotation.JupiterMoonsRotation;

namespace Tamu.Astronomy;

/// <summary>The moons of Jupiter; their orbits are referred to its mean equator.</summary>
public static class JupiterMoons
{
    public static readonly IBodyMath callisto = CreateCallisto(PrimaryPlanets.jupiter);
    public static readonly IBodyMath ganymede = CreateGanymede(PrimaryPlanets.jupiter);
    public static readonly IBodyMath europa = CreateEuropa(PrimaryPlanets.jupiter);
    public static readonly IBodyMath io = CreateIo(PrimaryPlanets.jupiter);

    public static IBodyMath CreateCallisto(IBodyMath jupiter) =>
        new BodyMath(new CallistoOrbit(), new IAUCallistoRotationModel(), BodyMath.EquatorFrame, jupiter);

    public static IBodyMath CreateGanymede(IBodyMath jupiter) =>
        new BodyMath(new GanymedeOrbit(), new IAUGanymedeRotationModel(), BodyMath.EquatorFrame, jupiter);

    public static IBodyMath CreateEuropa(IBodyMath jupiter) =>
        new BodyMath(new EuropaOrbit(), new IAUEuropaRotationModel(), BodyMath.EquatorFrame, jupiter);

    public static IBodyMath CreateIo(IBodyMath jupiter) =>
        new BodyMath(new IoOrbit(), new IAUIoRotationModel(), BodyMath.EquatorFrame, jupiter);
}
