/*
 * Pairs the heliocentric orbits of six small bodies with rotation models written out here. Each
 * field asks the matching SmallSolarBodies record for its orbit, so a change to the elements or
 * table name there carries over, whereas period, phase, epoch and axis are set here and ignore the
 * record's rotation figures. AroundTheSun then joins the two. BodyCatalogue builds its models
 * through GetBodyMath instead, so a spin changed here does not reach the bodies it lists.
 */
using Tamu.Astronomy;
using Tamu.Astronomy.Planets.Theories;

/// <summary>
/// Five dwarf planets and Eros with tilted axes, on the orbits of <see cref="SmallSolarBodies"/>, which the scene uses.
/// </summary>
public static class Dwarfs
{
    [ProcessWide("an orbit of the catalogue, the same in every run: it remembers only its last answer")]
    public static readonly BodyMath Ceres = SmallSolarBody.AroundTheSun(
        SmallSolarBodies.Ceres.GetOrbit(),
        new UniformRotationModel(9.07417, 339.85f, 2449249.91125, 11, 29));

    [ProcessWide("an orbit of the catalogue, the same in every run: it remembers only its last answer")]
    public static readonly BodyMath Makemake = SmallSolarBody.AroundTheSun(
        SmallSolarBodies.Makemake.GetOrbit(),
        new UniformRotationModel(2, 0, 2451545, 0, 0));

    [ProcessWide("an orbit of the catalogue, the same in every run: it remembers only its last answer")]
    public static readonly BodyMath Haumea = SmallSolarBody.AroundTheSun(
        SmallSolarBodies.Haumea.GetOrbit(),
        new UniformRotationModel(0.16313333333333332, 0, 2451545, 0, 0));

    /// <summary>
    /// The period is 10 hours, as in Sedna's record, but counted from another epoch: the 2055.5
    /// days between them are 4933.2 turns, which puts the two spins a fifth of a turn apart.
    /// </summary>
    [ProcessWide("an orbit of the catalogue, the same in every run: it remembers only its last answer")]
    public static readonly BodyMath Sedna = SmallSolarBody.AroundTheSun(
        SmallSolarBodies.Sedna.GetOrbit(),
        new UniformRotationModel(0.4166666666666667, 0, 2451545, 0, 0));

    [ProcessWide("an orbit of the catalogue, the same in every run: it remembers only its last answer")]
    public static readonly BodyMath Eris = SmallSolarBody.AroundTheSun(
        SmallSolarBodies.Eris.GetOrbit(),
        new UniformRotationModel(1.08, 0, 2451545, 79.8f, 144));

    [ProcessWide("an orbit of the catalogue, the same in every run: it remembers only its last answer")]
    public static readonly BodyMath Eros = SmallSolarBody.AroundTheSun(
        SmallSolarBodies.Eros.GetOrbit(),
        new UniformRotationModel(0.21958333333333332, 338.165f, 2451545, 78.7f, 107.23f));
}
