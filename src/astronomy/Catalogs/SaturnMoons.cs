using static Tamu.Astronomy.Planets.Theories.Rotation.SaturnMoonsRotation;
using static Tamu.Astronomy.Planets.Theories.SaturnMoonsOrbit;

namespace Tamu.Astronomy;

/// <summary>The moons of Saturn; their orbits are referred to its mean equator.</summary>
public static class SaturnMoons
{
    public static readonly IBodyMath hyperion = CreateHyperion(PrimaryPlanets.saturn);
    public static readonly IBodyMath iapetus = CreateIapetus(PrimaryPlanets.saturn);
    public static readonly IBodyMath titan = CreateTitan(PrimaryPlanets.saturn);
    public static readonly IBodyMath rhea = CreateRhea(PrimaryPlanets.saturn);
    public static readonly IBodyMath dione = CreateDione(PrimaryPlanets.saturn);
    public static readonly IBodyMath tethys = CreateTethys(PrimaryPlanets.saturn);
    public static readonly IBodyMath enceladus = CreateEnceladus(PrimaryPlanets.saturn);
    public static readonly IBodyMath mimas = CreateMimas(PrimaryPlanets.saturn);

    public static IBodyMath CreateHyperion(IBodyMath saturn) =>
        new BodyMath(new HyperionOrbit(), new PrecessingRotationModel(5, 0, 2451545, 61, 145, 0.0192 * 365.25), saturn);

    public static IBodyMath CreateIapetus(IBodyMath saturn) =>
        new BodyMath(new IapetusOrbit(), new IAUIapetusRotationModel(), BodyMath.EquatorFrame, saturn);

    public static IBodyMath CreateTitan(IBodyMath saturn) =>
        new BodyMath(new TitanOrbit(), new IAUTitanRotationModel(), BodyMath.EquatorFrame, saturn);

    public static IBodyMath CreateRhea(IBodyMath saturn) =>
        new BodyMath(new RheaOrbit(), new IAURheaRotationModel(), BodyMath.EquatorFrame, saturn);

    public static IBodyMath CreateDione(IBodyMath saturn) =>
        new BodyMath(new DioneOrbit(), new IAUDioneRotationModel(), BodyMath.EquatorFrame, saturn);

    public static IBodyMath CreateTethys(IBodyMath saturn) =>
        new BodyMath(new TethysOrbit(), new IAUTethysRotationModel(), BodyMath.EquatorFrame, saturn);

    public static IBodyMath CreateEnceladus(IBodyMath saturn) =>
        new BodyMath(new EnceladusOrbit(), new IAUEnceladusRotationModel(), BodyMath.EquatorFrame, saturn);

    public static IBodyMath CreateMimas(IBodyMath saturn) =>
        new BodyMath(new MimasOrbit(), new IAUMimasRotationModel(), BodyMath.EquatorFrame, saturn);
}
