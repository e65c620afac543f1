using static Tamu.Astronomy.Planets.Theories.Rotation.UranusMoonsRotation;
using static Tamu.Astronomy.Planets.Theories.UranMoonsOrbit;

namespace Tamu.Astronomy;

/// <summary>The moons of Uranus; their orbits are referred to its mean equator.</summary>
public static class UranusMoons
{
    public static readonly IBodyMath oberon = CreateOberon(PrimaryPlanets.uranus);
    public static readonly IBodyMath titania = CreateTitania(PrimaryPlanets.uranus);
    public static readonly IBodyMath umbriel = CreateUmbriel(PrimaryPlanets.uranus);
    public static readonly IBodyMath ariel = CreateAriel(PrimaryPlanets.uranus);
    public static readonly IBodyMath miranda = CreateMiranda(PrimaryPlanets.uranus);

    public static IBodyMath CreateOberon(IBodyMath uranus) =>
        new BodyMath(CreateUranianSatelliteOrbit(4), new IAUOberonRotationModel(), BodyMath.EquatorFrame, uranus);

    public static IBodyMath CreateTitania(IBodyMath uranus) =>
        new BodyMath(CreateUranianSatelliteOrbit(3), new IAUTitaniaRotationModel(), BodyMath.EquatorFrame, uranus);

    public static IBodyMath CreateUmbriel(IBodyMath uranus) =>
        new BodyMath(CreateUranianSatelliteOrbit(2), new IAUUmbrielRotationModel(), BodyMath.EquatorFrame, uranus);

    public static IBodyMath CreateAriel(IBodyMath uranus) =>
        new BodyMath(CreateUranianSatelliteOrbit(1), new IAUArielRotationModel(), BodyMath.EquatorFrame, uranus);

    public static IBodyMath CreateMiranda(IBodyMath uranus) =>
        new BodyMath(CreateUranianSatelliteOrbit(0), new IAUMirandaRotationModel(), BodyMath.EquatorFrame, uranus);
}
