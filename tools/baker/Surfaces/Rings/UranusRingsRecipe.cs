namespace Tamu.Baker;

/// <summary>Uranus's rings at their measured radii. They are drawn wider and lighter than they are, or none would show.</summary>
sealed class UranusRingsRecipe() : RingsRecipe("uranus", 38_000, 54_000)
{
    protected override Band[] Bands { get; } =
    [
        new("Zeta", 38_100, 41_350, 0.005f, 0.05f, 0x8A9094, 0.3f),
        new("Dust", 41_350, 50_900, 0.035f, 0.02f, 0x8A9094, 1),
        Narrow("6", 41_837, 60, 0.5f),
        Narrow("5", 42_234, 60, 0.6f),
        Narrow("4", 42_571, 60, 0.5f),
        Narrow("Alpha", 44_718, 110, 0.7f),
        Narrow("Beta", 45_661, 120, 0.6f),
        Narrow("Eta", 47_176, 80, 0.4f),
        Narrow("Gamma", 47_627, 80, 1),
        Narrow("Delta", 48_300, 100, 0.8f),
        Narrow("Lambda", 50_024, 50, 0.25f),
        Narrow("Epsilon", 51_149, 300, 1.6f),
    ];

    static Band Narrow(string name, float radius, float width, float depth) =>
        new(name, radius - width / 2, radius + width / 2, depth, depth, 0xB4B9BC);
}
