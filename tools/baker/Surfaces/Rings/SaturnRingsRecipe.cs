/*
 * Gives RingsRecipe the span and the bands of Saturn's rings, which its Bake samples by radius and
 * blends into strips.
 */
namespace Tamu.Baker;

/// <summary>Saturn's rings at the radii and optical depths that occultations have measured.</summary>
sealed class SaturnRingsRecipe() : RingsRecipe("saturn", 70_000, 142_000)
{
    /// <summary>
    /// Order matters: the Colombo, Maxwell and Keeler gaps follow the wider bands that contain
    /// them, or those would fill them in. D's colour, as the first entry, is also used at zero
    /// opacity wherever no band lies, as between 133,420 and 133,750 km. Before grain, a depth of 4
    /// gives an alpha of 0.98 and a depth of 0 gives 0.
    /// </summary>
    protected override Band[] Bands { get; } =
    [
        new("D", 70_200, 74_490, 0.005f, 0.03f, 0x8C8478, 0.8f),
        new("C", 74_490, 84_500, 0.16f, 0.28f, 0x9C9284, 0.55f),
        new("C plateaus", 84_500, 90_600, 0.22f, 0.24f, 0x9C9080, 1.2f),
        new("C ramp", 90_600, 91_980, 0.22f, 0.45f, 0xA09280, 0.2f),
        new("Colombo Gap", 77_750, 77_920, 0.02f, 0.02f, 0x958A7C),
        new("Maxwell Gap", 87_340, 87_610, 0.02f, 0.02f, 0x958A7C),
        new("B1", 91_980, 99_000, 1.1f, 1.5f, 0xBBA585, 0.4f),
        new("B2", 99_000, 104_500, 1.8f, 2.8f, 0xC8B290, 0.7f),
        new("B3", 104_500, 110_000, 4, 4.5f, 0xDAC8A6, 0.4f),
        new("B4", 110_000, 117_570, 3.2f, 2.2f, 0xD2C0A2, 0.6f),
        new("Huygens Gap", 117_570, 117_930, 0.02f, 0.02f, 0x8C8478),
        new("Cassini Division", 117_930, 120_900, 0.13f, 0.12f, 0x8C8478, 0.9f),
        new("Cassini ramp", 120_900, 122_170, 0.22f, 0.45f, 0x9A9082, 0.2f),
        new("Inner A", 122_170, 124_600, 1.6f, 1.1f, 0xCBBA9E, 0.35f),
        new("A", 124_600, 133_420, 1.05f, 0.85f, 0xC0B098, 0.18f),
        new("Outer A", 133_750, 136_775, 0.85f, 1, 0xC6B8A2, 0.2f),
        new("Keeler Gap", 136_485, 136_525, 0, 0, 0xC6B8A2),
        new("F", 140_130, 140_230, 0.35f, 0.35f, 0xD8D0C2),
    ];
}
