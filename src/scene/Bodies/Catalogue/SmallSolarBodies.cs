/// <summary>The dwarf planets and asteroids of the scene.</summary>
public static class SmallSolarBodies
{
    public static readonly SmallSolarBody Ceres = new(
        2.76767791063642, 0.075823609106507, 10.5929921287545, 80.3290165115431, 72.5724304218502, 114.560086921416,
        4.60448988881176, 2457087.5, 0.3781, 2457087.5, 473);

    public static readonly SmallSolarBody Makemake = new(
        45.64, 0.1519, 28.998, 79.416, 245.848, 213.919, 308.329, 2453600.5, 7.771 / 24, 2453600.5, 739);

    public static readonly SmallSolarBody Haumea = new(
        43.339, 0.1888, 28.195, 121.895, 239.512, 198.075, 285.312, 2453600.5, 3.9154 / 24, 2453600.5, 798);

    // Its diameter is 995 km by its heat (Pál et al., Astronomy and Astrophysics 541, 2012).
    public static readonly SmallSolarBody Sedna = new(
        542.663882225888, 0.859527889849002, 11.9283993821884, 144.466234716329, 311.010910208869, 358.222637723488,
        12641.67, 2453600.5, 10.0 / 24, 2453600.5, 995 / 2.0);

    public static readonly SmallSolarBody Eris = new(
        67.709, 0.4416, 44.177, 35.875, 151.311, 197.538, 557.148, 2453600.5, 1.08, 2453600.5, 1163);

    public static readonly SmallSolarBody Eros = new(
        1.458261, 0.2228856, 10.830143, 304.430882, 178.613184, 208.403434, 1.761, 2453600.5, 5.27 / 24, 2453600.5, 16.84);

    public static readonly SmallSolarBody Golevka = new(
        2.51205, 0.6011738, 2.28701, 212.1656, 65.25133, 159.898367, 3.995, 2452000.5, 6.026 / 24, 2452000.5, 0.265);

    public static readonly SmallSolarBody Ida = new(
        2.863731, 0.043109, 1.13711, 324.58605, 113.017101, 131.594945, 4.8417, 2449228.0, 4.63 / 24, 2449228.0, 15.7);

    public static readonly SmallSolarBody Kleopatra = new(
        2.791, 0.2531, 13.138, 215.699, 179.35, 225.804, 4.67, 2450800.5, 5.385 / 24, 2450800.5, 110);
}
