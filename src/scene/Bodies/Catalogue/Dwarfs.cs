using Tamu.Astronomy;
using Tamu.Astronomy.Planets.Theories;

/// <summary>Five dwarf planets and Eros, with tilted axes. The scene uses <see cref="SmallSolarBodies"/>.</summary>
public static class Dwarfs
{
    [ProcessWide("an orbit of the catalogue, the same in every run: it remembers only its last answer")]
    public static readonly BodyMath Ceres = SmallSolarBody.AroundTheSun(
        new EllipticalOrbit(380974344.9249533, 0.0793, 10.584, 80.483, 74.043, 232.067, 1680.2011349999998, 2452600.5, false),
        new UniformRotationModel(9.07417, 339.85f, 2449249.91125, 11, 29));

    [ProcessWide("an orbit of the catalogue, the same in every run: it remembers only its last answer")]
    public static readonly BodyMath Makemake = SmallSolarBody.AroundTheSun(
        new EllipticalOrbit(5790527266.980179, 0.1519, 28.998, 79.416, 245.848, 213.919, 112617.16725, 2453600.5, false),
        new UniformRotationModel(2, 0, 2451545, 0, 0));

    [ProcessWide("an orbit of the catalogue, the same in every run: it remembers only its last answer")]
    public static readonly BodyMath Haumea = SmallSolarBody.AroundTheSun(
        new EllipticalOrbit(5259352022.338433, 0.1888, 28.195, 121.895, 239.512, 198.075, 104210.208, 2453600.5, false),
        new UniformRotationModel(0.16313333333333332, 0, 2451545, 0, 0));

    [ProcessWide("an orbit of the catalogue, the same in every run: it remembers only its last answer")]
    public static readonly BodyMath Sedna = SmallSolarBody.AroundTheSun(
        new EllipticalOrbit(11341677416.012491, 0.8574, 11.93, 144.493, 311.827, 357.881, 4477529.987249999, 2453200.5, false),
        new UniformRotationModel(0.4166666666666667, 0, 2451545, 0, 0));

    [ProcessWide("an orbit of the catalogue, the same in every run: it remembers only its last answer")]
    public static readonly BodyMath Eris = SmallSolarBody.AroundTheSun(
        new EllipticalOrbit(5656101851.683166, 0.4416, 44.177, 35.875, 151.311, 197.538, 203498.307, 2453600.5, false),
        new UniformRotationModel(1.08, 0, 2451545, 79.8f, 144));

    [ProcessWide("an orbit of the catalogue, the same in every run: it remembers only its last answer")]
    public static readonly BodyMath Eros = SmallSolarBody.AroundTheSun(
        new EllipticalOrbit(
            169659895.06269398, 0.2222885, 10.830143, 304.430882, 178.613184, 208.403434, 643.20525, 2451171, false),
        new UniformRotationModel(0.21958333333333332, 338.165f, 2451545, 78.7f, 107.23f));
}
