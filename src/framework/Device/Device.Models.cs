/*
 * Looks up screen density and quality for Apple models in fixed tables, with fallbacks for models
 * that are not listed. Densities need the exact identifier, whereas qualities and custom densities
 * match its beginning.
 */
namespace Tamu;

// What is known about iPhones and iPads by their model identifiers.
public static partial class Device
{
    /// <summary>
    /// Compared as whole identifiers, so a new model needs its own entry.
    /// </summary>
    static readonly (int Dpi, string[] Models)[] Densities =
    [
        (264, ["iPad8,9", "iPad8,10", "iPad8,11", "iPad8,12", "iPad11,3", "iPad11,4", "iPad11,6", "iPad11,7", "iPad12,2"]),
        (264, ["iPad13,1", "iPad13,2"]),
        (326, ["iPhone12,8", "iPad11,1", "iPad11,2", "iPad14,2", "iPhone14,6"]),
        (458, ["iPhone13,4", "iPhone14,3", "iPhone14,8"]),
        (460, ["iPhone13,2", "iPhone13,3", "iPhone14,2", "iPhone14,5", "iPhone14,7", "iPhone15,2", "iPhone15,3"]),
        (476, ["iPhone13,1", "iPhone14,4"]),
    ];

    /// <summary>
    /// Matched as prefixes: the comma in "iPad1," keeps "iPad13,1" from matching.
    /// </summary>
    static readonly (int Quality, string[] Prefixes)[] Qualities =
    [
        (6, ["iPhone6", "iPad4"]),
        (5, ["iPhone5"]),
        (4, ["iPhone4", "iPad2", "iPad3", "iPod5"]),
        (3, ["iPhone3", "iPad1,", "iPod4"]),
        (2, ["iPhone2", "iPod3"]),
    ];

    /// <summary>Densities by the beginning of a model's name, from the remote configuration.</summary>
    public static Dictionary<string, int> CustomIOSDPIs { get; set; } = [];

    public static bool IsIpad => ModelStartsWith("iPad");

    public static bool IsIpad3 => ModelStartsWith("iPad3,1", "iPad3,2", "iPad3,3");

    /// <summary>
    /// The first hit wins: table, then CustomIOSDPIs, then Screen.Dpi. "iPhone13,4" gives 458 even
    /// if a custom prefix matches it.
    /// </summary>
    public static float ComputeIOSDPI() => Densities.Where(row => row.Models.Contains(Model)).Select(row => (float)row.Dpi)
        .Concat(CustomIOSDPIs.Where(custom => ModelStartsWith(custom.Key)).Select(custom => (float)custom.Value))
        .FirstOrDefault(Screen.Dpi);

    /// <summary>
    /// "iPhone5,1" gives 5; an unlisted model gives 100.
    /// </summary>
    public static int ComputeIOSQuality() =>
        Qualities.Where(row => ModelStartsWith(row.Prefixes)).Select(row => row.Quality).FirstOrDefault(FullQuality);

    /// <summary>
    /// True if one prefix fits, with case respected; no prefixes give false.
    /// </summary>
    internal static bool ModelStartsWith(params string[] prefixes) =>
        prefixes.Any(prefix => Model.StartsWith(prefix, StringComparison.Ordinal));
}
