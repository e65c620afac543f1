using static Tamu.Astronomy.Planets.Theories.Rotation.UranusMoonsRotation;
using static Tamu.Astronomy.Planets.Theories.UranMoonsOrbit;

namespace Tamu.Astronomy;

/// <summary>The moons of Uranus; their orbits are referred to its mean equator.</summary>
public static class UranusMoons
{
    /// <summary>Oberon, as the catalogue has it.</summary>
    public static readonly IBodyMath oberon = CreateOberon(PrimaryPlanets.uranus);

    /// <summary>Titania, as the catalogue has it.</summary>
    public static readonly IBodyMath titania = CreateTitania(PrimaryPlanets.uranus);

    /// <summary>Umbriel, as the catalogue has it.</summary>
    public static readonly IBodyMath umbriel = CreateUmbriel(PrimaryPlanets.uranus);

    /// <summary>Ariel, as the catalogue has it.</summary>
    public static readonly IBodyMath ariel = CreateAriel(PrimaryPlanets.uranus);

    /// <summary>Miranda, as the catalogue has it.</summary>
    public static readonly IBodyMath miranda = CreateMiranda(PrimaryPlanets.uranus);

    /// <summary>A new model of Oberon about <paramref name="uranus"/>.</summary>
    public static IBodyMath CreateOberon(IBodyMath uranus) =>
        new BodyMath(CreateUranianSatelliteOrbit(4), new IAUOberonRotationModel(), BodyMath.EquatorFrame, uranus);

    /// <summary>A new model of Titania about <paramref name="uranus"/>.</summary>
    public static IBodyMath CreateTitania(IBodyMath uranus) =>
        new BodyMath(CreateUranianSatelliteOrbit(3), new IAUTitaniaRotationModel(), BodyMath.EquatorFrame, uranus);

    /// <summary>A new model of Umbriel about <paramref name="uranus"/>.</summary>
    public static IBodyMath CreateUmbriel(IBodyMath uranus) =>
        new BodyMath(CreateUranianSatelliteOrbit(2), new IAUUmbrielRotationModel(), BodyMath.EquatorFrame, uranus);

    /// <summary>A new model of Ariel about <paramref name="uranus"/>.</summary>
    public static IBodyMath CreateAriel(IBodyMath uranus) =>
        new BodyMath(CreateUranianSatelliteOrbit(1), new IAUArielRotationModel(), BodyMath.EquatorFrame, uranus);

    /// <summary>A new model of Miranda about <paramref name="uranus"/>.</summary>
    public static IBodyMath CreateMiranda(IBodyMath uranus) =>
        new BodyMath(CreateUranianSatelliteOrbit(0), new IAUMirandaRotationModel(), BodyMath.EquatorFrame, uranus);
}
