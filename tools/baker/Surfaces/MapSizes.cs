namespace Tamu.Baker;

/// <summary>The side of each surface texture, in pixels.</summary>
static class MapSizes
{
    const int Full = 2048;

    /// <summary>Bodies that are small, hazy, or were never seen from near.</summary>
    static readonly string[] Coarse =
    [
        "Uranus", "Neptune", "Titan", "Phobos", "Deimos", "Hyperion", "Larissa", "Proteus", "Nereid", "Makemake", "Haumea",
        "Sedna", "Eris", "Eros", "Golevka", "Ida", "Kleopatra", "Halebopp", "19P_Borrelly", "1P_Halley", "Ikeyazhang",
    ];

    /// <summary>Bodies that show only their air, and so have no relief.</summary>
    static readonly string[] Smooth = ["Jupiter", "Saturn", "Uranus", "Neptune", "Titan"];

    /// <summary>The textures below the full size, each as its slot, a slash and its body.</summary>
    public static IEnumerable<(string Texture, int Size)> Reduced =>
        from body in Coarse.Union(Smooth)
        from slot in new[] { "Main", "Bump" }
        where Of(slot, body) < Full
        select ($"{slot}/{body}", Of(slot, body));

    public static int Of(string slot, string body) =>
        slot == "Bump" && Smooth.Contains(body) ? 256 : Coarse.Contains(body) ? Full / 2 : Full;
}
