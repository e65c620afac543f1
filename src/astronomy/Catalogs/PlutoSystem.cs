namespace Tamu.Astronomy;

/// <summary>Pluto and Charon about their barycentre, which <see cref="PrimaryPlanets.pluto"/> places.</summary>
/// <remarks>
/// Both spin as the IAU Working Group on Cartographic Coordinates and Rotational Elements gives them (report of 2015):
/// the pole α0 = 132.993°, δ0 = −6.163° by the right-hand rule, and the prime meridians facing each other.
/// </remarks>
public static class PlutoSystem
{
    const double PoleRa = 132.993, PoleDec = -6.163, DegreesADay = 56.3625225;

    // The pair are locked, so Charon goes round in the time that both take to spin once.
    const double Period = 360 / DegreesADay;

    /// <summary>Pluto about the barycentre, as the catalogue has it.</summary>
    public static readonly IBodyMath pluto = CreatePluto();

    /// <summary>Charon about the barycentre, as the catalogue has it.</summary>
    public static readonly IBodyMath charon = CreateCharon();

    /// <summary>A new model of Pluto about the barycentre.</summary>
    public static IBodyMath CreatePluto() => new BodyMath(
        new EllipticalOrbit(2035.9818396, 0.003484, 96.168, 223.0539, 337.92, -483.0139, Period, 2452600.5),
        new IAUPrecessingRotationModel(PoleRa, 0, PoleDec, 0, 302.695, DegreesADay),
        BodyMath.EquatorFrame,
        BodyMath.EquatorFrame);

    /// <summary>A new model of Charon about the barycentre.</summary>
    public static IBodyMath CreateCharon() => new BodyMath(
        new EllipticalOrbit(17466.3345384, 0.003484, 96.168, 223.0539, 157.92, -123.0139, Period, 2452600.5),
        new IAUPrecessingRotationModel(PoleRa, 0, PoleDec, 0, 122.695, DegreesADay),
        BodyMath.EquatorFrame,
        BodyMath.EquatorFrame);
}
