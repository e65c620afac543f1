namespace Tamu.Astronomy;

/// <summary>Pluto and Charon about their barycentre, which <see cref="PrimaryPlanets.pluto"/> places.</summary>
public static class PlutoSystem
{
    public static readonly IBodyMath pluto = CreatePluto();
    public static readonly IBodyMath charon = CreateCharon();

    public static IBodyMath CreatePluto() => new BodyMath(
        new EllipticalOrbit(2035.9818396, 0.003484, 96.168, 223.0539, 337.92, -483.0139, 6.387206, 2452600.5),
        new UniformRotationModel(6.387206, 320.75, 2452600.5, 115.6f, 228.34f),
        BodyMath.EclipticFrame,
        BodyMath.EquatorFrame);

    public static IBodyMath CreateCharon() => new BodyMath(
        new EllipticalOrbit(17466.3345384, 0.003484, 96.168, 223.0539, 157.92, -123.0139, 6.387206, 2452600.5),
        new UniformRotationModel(6.387206, 140.4f, 2452600.5, 115.9f, 227.3f),
        BodyMath.EclipticFrame,
        BodyMath.EquatorFrame);
}
