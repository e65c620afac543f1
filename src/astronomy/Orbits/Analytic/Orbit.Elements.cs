namespace Tamu.Astronomy.Planets.Theories;

public abstract partial class Orbit
{
    /// <summary>The mean orbits behind the short planet theories. The Earth has none: it follows the Sun's.</summary>
    public static class gElements
    {
        /// <summary>Mercury's mean orbit.</summary>
        public static readonly MeanOrbit Mercury = new(
            SemiMajorAxis: 0.3870986,
            Revolutions: 415.2057519,
            Longitude: [178.179078, 0, 0.0003011],
            Perihelion: [75.899697, 1.5554889, 0.0002947],
            Eccentricity: [0.20561421, 2.046e-5, 3e-8],
            Inclination: [7.002881, 0.0018608, -1.83e-5],
            Node: [47.145944, 1.1852083, 0.0001739]);

        /// <summary>Venus's mean orbit.</summary>
        public static readonly MeanOrbit Venus = new(
            SemiMajorAxis: 0.7233316,
            Revolutions: 162.5533664,
            Longitude: [342.767053, 0, 0.0003097],
            Perihelion: [130.163833, 1.4080361, -0.0009764],
            Eccentricity: [0.00682069, -4.774e-5, 9.1e-8],
            Inclination: [3.393631, 0.0010058, -1e-6],
            Node: [75.779647, 0.89985, 0.00041]);

        /// <summary>Mars's mean orbit.</summary>
        public static readonly MeanOrbit Mars = new(
            SemiMajorAxis: 1.5236883,
            Revolutions: 53.17137642,
            Longitude: [293.737334, 0, 0.0003107],
            Perihelion: [334.218203, 1.8407584, 0.0001299, -1.19e-6],
            Eccentricity: [0.0933129, 9.2064e-5, 7.7e-8],
            Inclination: [1.850333, -0.000675, 1.26e-5],
            Node: [48.786442, 0.7709917, -1.4e-6, -5.33e-6]);

        /// <summary>Jupiter's mean orbit.</summary>
        public static readonly MeanOrbit Jupiter = new(
            SemiMajorAxis: 5.202561,
            Revolutions: 8.434172183,
            Longitude: [238.049257, 0, 0.0003347, -1.65e-6],
            Perihelion: [12.720972, 1.6099617, 0.00105627, -3.43e-6],
            Eccentricity: [0.04833475, 0.00016418, -4.676e-7, -1.7e-9],
            Inclination: [1.308736, -0.0056961, 3.9e-6],
            Node: [99.443414, 1.01053, 0.00035222, -8.51e-6]);

        /// <summary>Saturn's mean orbit.</summary>
        public static readonly MeanOrbit Saturn = new(
            SemiMajorAxis: 9.554747,
            Revolutions: 3.398638567,
            Longitude: [266.564377, 0, 0.0003245, -5.8e-6],
            Perihelion: [91.098214, 1.9584158, 0.00082636, 4.61e-6],
            Eccentricity: [0.05589232, -0.0003455, -7.28e-7, 7.4e-10],
            Inclination: [2.492519, -0.0039189, -1.549e-5, 4e-8],
            Node: [112.790414, 0.8731951, -0.00015218, -5.31e-6]);

        /// <summary>Uranus's mean orbit.</summary>
        public static readonly MeanOrbit Uranus = new(
            SemiMajorAxis: 19.21814,
            Revolutions: 1.194065406,
            Longitude: [244.19747, 0, 0.000316, -6e-7],
            Perihelion: [171.548692, 1.4844328, 0.0002372, -6.1e-7],
            Eccentricity: [0.0463444, -2.658e-5, 7.7e-8],
            Inclination: [0.772464, 0.0006253, 3.95e-5],
            Node: [73.477111, 0.4986678, 0.0013117]);

        /// <summary>Neptune's mean orbit.</summary>
        public static readonly MeanOrbit Neptune = new(
            SemiMajorAxis: 30.10957,
            Revolutions: 0.6107942056,
            Longitude: [84.457994, 0, 0.0003205, -6e-7],
            Perihelion: [46.727364, 1.4245744, 0.00039082, -6.05e-7],
            Eccentricity: [0.00899704, 6.33e-6, -2e-9],
            Inclination: [1.779242, -0.0095436, -9.1e-6],
            Node: [130.681389, 1.098935, 0.00024987, -4.718e-6]);

        /// <summary>Pluto's mean orbit.</summary>
        public static readonly MeanOrbit Pluto = new(
            SemiMajorAxis: 39.8151,
            Revolutions: 0.3980332167,
            Longitude: [95.3113544],
            Perihelion: [224.017],
            Eccentricity: [0.25515],
            Inclination: [17.1329],
            Node: [110.191]);
    }
}
