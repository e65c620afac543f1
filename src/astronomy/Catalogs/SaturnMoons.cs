using static Tamu.Astronomy.Planets.Theories.Rotation.SaturnMoonsRotation;
using static Tamu.Astronomy.Planets.Theories.SaturnMoonsOrbit;

namespace Tamu.Astronomy;

/// <summary>The moons of Saturn; their orbits are referred to its mean equator.</summary>
public static class SaturnMoons
{
    /// <summary>Hyperion, as the catalogue has it.</summary>
    public static readonly IBodyMath hyperion = CreateHyperion(PrimaryPlanets.saturn);

    /// <summary>Iapetus, as the catalogue has it.</summary>
    public static readonly IBodyMath iapetus = CreateIapetus(PrimaryPlanets.saturn);

    /// <summary>Titan, as the catalogue has it.</summary>
    public static readonly IBodyMath titan = CreateTitan(PrimaryPlanets.saturn);

    /// <summary>Rhea, as the catalogue has it.</summary>
    public static readonly IBodyMath rhea = CreateRhea(PrimaryPlanets.saturn);

    /// <summary>Dione, as the catalogue has it.</summary>
    public static readonly IBodyMath dione = CreateDione(PrimaryPlanets.saturn);

    /// <summary>Tethys, as the catalogue has it.</summary>
    public static readonly IBodyMath tethys = CreateTethys(PrimaryPlanets.saturn);

    /// <summary>Enceladus, as the catalogue has it.</summary>
    public static readonly IBodyMath enceladus = CreateEnceladus(PrimaryPlanets.saturn);

    /// <summary>Mimas, as the catalogue has it.</summary>
    public static readonly IBodyMath mimas = CreateMimas(PrimaryPlanets.saturn);

    /// <summary>A new model of Hyperion about <paramref name="saturn"/>.</summary>
    public static IBodyMath CreateHyperion(IBodyMath saturn) =>
        new BodyMath(new HyperionOrbit(), new PrecessingRotationModel(5, 0, 2451545, 61, 145, 0.0192 * 365.25), saturn);

    /// <summary>A new model of Iapetus about <paramref name="saturn"/>.</summary>
    public static IBodyMath CreateIapetus(IBodyMath saturn) =>
        new BodyMath(new IapetusOrbit(), new IAUIapetusRotationModel(), BodyMath.EquatorFrame, saturn);

    /// <summary>A new model of Titan about <paramref name="saturn"/>.</summary>
    public static IBodyMath CreateTitan(IBodyMath saturn) =>
        new BodyMath(new TitanOrbit(), new IAUTitanRotationModel(), BodyMath.EquatorFrame, saturn);

    /// <summary>A new model of Rhea about <paramref name="saturn"/>.</summary>
    public static IBodyMath CreateRhea(IBodyMath saturn) =>
        new BodyMath(new RheaOrbit(), new IAURheaRotationModel(), BodyMath.EquatorFrame, saturn);

    /// <summary>A new model of Dione about <paramref name="saturn"/>.</summary>
    public static IBodyMath CreateDione(IBodyMath saturn) =>
        new BodyMath(new DioneOrbit(), new IAUDioneRotationModel(), BodyMath.EquatorFrame, saturn);

    /// <summary>A new model of Tethys about <paramref name="saturn"/>.</summary>
    public static IBodyMath CreateTethys(IBodyMath saturn) =>
        new BodyMath(new TethysOrbit(), new IAUTethysRotationModel(), BodyMath.EquatorFrame, saturn);

    /// <summary>A new model of Enceladus about <paramref name="saturn"/>.</summary>
    public static IBodyMath CreateEnceladus(IBodyMath saturn) =>
        new BodyMath(new EnceladusOrbit(), new IAUEnceladusRotationModel(), BodyMath.EquatorFrame, saturn);

    /// <summary>A new model of Mimas about <paramref name="saturn"/>.</summary>
    public static IBodyMath CreateMimas(IBodyMath saturn) =>
        new BodyMath(new MimasOrbit(), new IAUMimasRotationModel(), BodyMath.EquatorFrame, saturn);
}
