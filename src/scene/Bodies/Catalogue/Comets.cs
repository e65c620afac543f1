using Tamu.Astronomy;
using Tamu.Astronomy.Planets.Theories;

/// <summary>Models of the four comets.</summary>
public static class Comets
{
    public static readonly BodyMath HaleBopp = SmallSolarBody.AroundTheSun(
        new EllipticalOrbit(136753696.71743938, 0.995068, 89.43, 282.4707, 130.5887, -0.007, 921671.85, 2450520.5, false),
        new UniformRotationModel(0.4779166666666667, 0, 2451545, 0, 0));

    public static readonly BodyMath Halley = SmallSolarBody.AroundTheSun(
        new EllipticalOrbit(
            87660832.10374054, 0.967143, 162.26269, 58.420081, 111.332485, 38.384264, 27506.9775, 2449400.5, false),
        new PrecessingRotationModel(7, 0, 2451545, 66, 0, 3.6525));

    public static readonly BodyMath Borrelly = SmallSolarBody.AroundTheSun(
        new EllipticalOrbit(
            203184536.09070274, 0.623908, 30.324612, 75.424869, 353.375385, 358.956091, 2506.718055, 2452174.5, false),
        new UniformRotationModel(1, 0, 2451545, 90, 315));

    public static readonly BodyMath IkeyaZhang = SmallSolarBody.AroundTheSun(
        new EllipticalOrbit(75857519.21742076, 0.990111, 28.1206, 93.3718, 34.6666, 0, 134113.1911665, 2452352.47847, false),
        new UniformRotationModel(7, 0, 2451545, 0, 0));
}
