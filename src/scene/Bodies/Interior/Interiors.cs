/// <summary>What the bodies that can be cut open are made of, outermost layer first.</summary>
/// <remarks>Depths are true, except that a crust or a cloud deck is thickened until it can be seen.</remarks>
static class Interiors
{
    /// <summary>
    /// The arguments are Around, Across, Contrast and Rise. Rock's 44 features to the radius leave
    /// about one across Earth's crust, which is 0.025 thick. A Rise of 0 keeps the pattern still,
    /// while 0.04 passes one feature outwards in 25 seconds. These fields must stay above ByBody:
    /// static initializers run in textual order, and a texture read too early would be all zeros.
    /// </summary>
    static readonly Stratum.Texture Rock = new(34, 44, 0.5f, 0), Creeping = new(9, 5, 0.6f, 0.04f);
    static readonly Stratum.Texture Molten = new(4.5f, 20, 0.5f, 0.22f), Solid = new(9, 40, 0.3f, 0);
    /// <summary>
    /// Few features around and many across make flat bands: at the surface a Banded one is 0.4 of
    /// the radius wide but only 0.024 deep.
    /// </summary>
    static readonly Stratum.Texture Banded = new(2.5f, 42, 0.3f, 0.06f), Churning = new(6, 9, 0.5f, 0.14f);
    /// <summary>
    /// Radiant is the reverse, with streaks 0.028 of the radius wide at the surface and 0.83 long,
    /// pointing outwards.
    /// </summary>
    static readonly Stratum.Texture Boiling = new(15, 6, 0.9f, 0.3f), Radiant = new(36, 1.2f, 0.35f, 0.25f);

    /// <summary>
    /// DissectionTemplates looks bodies up by these lower-case keys. Each list must start at 1 and
    /// fall, because a layer's bottom is the Top of the next entry, and the last entry is taken as
    /// the core, reaching down to 0. A new layer therefore needs only its own entry in the right
    /// place. Where a diffuse layer should show no seam, its Upper repeats the Lower above it, as
    /// with "#B4A4B4" in Jupiter; change such a pair together.
    /// </summary>
    [ProcessWide("a table of constants")]
    public static readonly Dictionary<string, Stratum[]> ByBody = new()
    {
        ["sun"] =
        [
            new(1, "#FFE9A0", "#FFB53C", Boiling), // photosphere
            new(0.98f, "#A31E05", "#F2600C", Boiling), // convective zone
            new(0.7f, "#F5890F", "#FFDD66", Radiant), // radiative zone
            new(0.25f, "#FFF6CE", "#FFFFFF", Molten), // core
        ],
        ["mercury"] =
        [
            new(1, "#8D857B", "#5E554D", Rock),
            new(0.975f, "#5A3526", "#9A4220", Rock),
            new(0.85f, "#D9590F", "#FFB637", Molten),
            new(0.42f, "#FFDF94", "#FFF7DC", Solid),
        ],
        ["venus"] =
        [
            new(1, "#9C8260", "#54402F", Rock),
            new(0.975f, "#6B2A12", "#E8701A", Creeping),
            new(0.53f, "#FFC548", "#FFF3C0", Molten),
        ],
        ["earth"] =
        [
            new(1, "#8A7660", "#4A382C", Rock),
            new(0.975f, "#5E1C10", "#96260E", Creeping), // upper mantle
            new(0.895f, "#A82A0C", "#F26A14", Creeping) { IsDiffuse = true }, // lower mantle
            new(0.546f, "#FF9A1C", "#FFD95A", Molten), // outer core
            new(0.191f, "#FFF4C6", "#FFFFFF", Solid), // inner core
        ],
        ["moon"] =
        [
            new(1, "#C4C1BA", "#8E8A83", Rock),
            new(0.97f, "#4C5044", "#80543A", Rock),
            new(0.3f, "#A8341A", "#E65A18", Creeping), // partly molten rock
            new(0.19f, "#FF9A26", "#FFC548", Molten),
            new(0.138f, "#FFE6A6", "#FFF8E2", Solid),
        ],
        ["mars"] =
        [
            new(1, "#B9744A", "#6E412C", Rock),
            new(0.972f, "#4E2619", "#BE4618", Creeping),
            new(0.52f, "#FF9E2C", "#FFE08A", Molten),
        ],
        ["jupiter"] =
        [
            new(1, "#F0E2C8", "#BC9468", Banded),
            new(0.98f, "#A87C52", "#5E4238", Banded), // molecular hydrogen
            new(0.855f, "#4C5C84", "#B4A4B4", Churning), // metallic hydrogen
            new(0.5f, "#B4A4B4", "#FFA244", Churning) { IsDiffuse = true },
            new(0.3f, "#FFA244", "#FFFFE6", Churning) { IsDiffuse = true },
        ],
        ["saturn"] =
        [
            new(1, "#F2E4BC", "#CDB07A", Banded),
            new(0.98f, "#BC9C62", "#5A4A44", Banded), // molecular hydrogen
            new(0.6f, "#56648C", "#A89CAC", Radiant), // helium raining into metallic hydrogen
            new(0.45f, "#A89CAC", "#F7A048", Churning) { IsDiffuse = true },
            new(0.26f, "#F7A048", "#FFF8D8", Churning) { IsDiffuse = true },
        ],
        ["uranus"] =
        [
            new(1, "#DDF4F4", "#A4D8DE", Banded),
            new(0.98f, "#86C4CE", "#3C8496", Banded),
            new(0.75f, "#124C6C", "#3CC0C4", Churning),
            new(0.2f, "#E08C50", "#FFD29A", Rock),
        ],
        ["neptune"] =
        [
            new(1, "#C4DCFA", "#7CA8EE", Banded),
            new(0.98f, "#5A8AE0", "#28489E", Banded),
            new(0.8f, "#14246E", "#2E82D8", Churning),
            new(0.46f, "#2E82D8", "#B8ECFF", Radiant) { IsDiffuse = true }, // diamond rain
            new(0.25f, "#FFA850", "#FFE6B0", Rock),
        ],
    };
}
