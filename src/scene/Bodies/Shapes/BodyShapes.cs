/// <summary>The shapes of the bodies that are not round, by template name.</summary>
/// <remarks>Nobody has seen the shapes of Nereid, Hale-Bopp and Ikeya-Zhang, so theirs are invented.</remarks>
static class BodyShapes
{
    /// <summary>
    /// Keys must match the template name exactly, case included, since Irregular looks them up
    /// directly. In each size the first number is the largest and the second is never above the
    /// third; Phobos, for example, has 13, 9.1 and 11.4. A part left out of an entry keeps the
    /// default of Figure, so Haumea is given by its size alone. Each Seed here is used once, from 1
    /// to 14. The second number of a crater runs from -163 for Phobos to 217.2 for Ida, so code
    /// that reads it must take both negative values and values above 180.
    /// </summary>
    [ProcessWide("a table of constants")]
    static readonly Dictionary<string, Figure> Figures = new()
    {
        ["Phobos"] = new(new(13, 9.1f, 11.4f))
        {
            Lumps = 0.04f,
            Chips = (12, 0.12f),
            Seed = 1,
            Craters = [(1, -49, 23, 0.15f), (62, -163, 14, 0.05f), (-80, 150, 14, 0.06f), (36.5f, -92, 11, 0.04f)],
        },
        ["Deimos"] = new(new(7.8f, 5.1f, 6))
        {
            Lumps = 0.02f,
            Chips = (11, 0.22f),
            Seed = 2,
            Craters = [(-75, 120, 48, 0.2f), (22, -3.5f, 9, 0.02f)],
        },
        ["Hyperion"] = new(new(180, 103, 133))
        {
            Lumps = 0.07f,
            Chips = (14, 0.17f),
            Seed = 3,
            Craters = [(10, 95, 42, 0.17f)],
        },
        ["Larissa"] = new(new(108, 84, 102)) { Lumps = 0.07f, Chips = (8, 0.1f), Seed = 4 },
        ["Proteus"] = new(new(218, 201, 208))
        {
            Lumps = 0.025f,
            Chips = (18, 0.13f),
            Seed = 5,
            Craters = [(-10, -10, 33, 0.08f)],
        },
        ["Nereid"] = new(new(180, 160, 170)) { Lumps = 0.035f, Chips = (6, 0.07f), Seed = 6 },
        ["Haumea"] = new(new(1161, 513, 852)),
        ["Eros"] = new(new(17, 5.6f, 5.6f))
        {
            Girth = [1.2f, 1.15f, 1.05f, 1.1f, 1.05f],
            Bend = 0.85f,
            Lumps = 0.06f,
            Chips = (8, 0.1f),
            Seed = 7,
            Craters = [(21.2f, 77.7f, 36, 0.28f), (31.6f, -94.6f, 16, 0.16f)],
        },
        ["Golevka"] = new(new(35, 25, 25)) { Lumps = 0.06f, Chips = (12, 0.4f), Seed = 8, Craters = [(30, 40, 35, 0.14f)] },
        ["Ida"] = new(new(30, 9.3f, 12.7f))
        {
            Girth = [1.3f, 1.15f, 0.98f, 0.88f, 1.02f, 0.95f],
            Bend = 0.35f,
            Lumps = 0.08f,
            Chips = (12, 0.2f),
            Seed = 9,
            Craters = [(0.8f, 161.2f, 21, 0.14f), (-18.3f, 180.3f, 19, 0.12f), (30.5f, 217.2f, 17, 0.12f)],
        },
        ["Kleopatra"] = new(new(138, 39, 47))
        {
            Girth = [1.7f, 1.5f, 1.12f, 0.66f, 0.56f, 0.62f, 1.02f, 1.42f, 1.6f],
            Bend = 0.12f,
            Lumps = 0.06f,
            Seed = 10,
        },
        ["CometHalebopp"] = new(new(33, 27, 30))
        {
            Lumps = 0.1f,
            Chips = (10, 0.16f),
            Seed = 11,
            Craters = [(25, 20, 22, 0.1f), (-30, -35, 16, 0.08f)],
        },
        ["CometBorrelly"] = new(new(4, 1.6f, 1.6f))
        {
            Girth = [1.25f, 1.15f, 1.05f, 0.85f, 0.6f, 0.78f, 0.95f],
            Bend = 0.45f,
            Lumps = 0.07f,
            Chips = (6, 0.1f),
            Seed = 12,
        },
        ["CometHalley"] = new(new(7.5f, 4, 4))
        {
            Girth = [1.2f, 1.15f, 1.05f, 0.78f, 0.76f, 0.98f, 1.05f],
            Bend = 0.15f,
            Lumps = 0.08f,
            Seed = 13,
            Craters = [(20, 125, 16, 0.08f)],
        },
        ["CometIkeyazhang"] = new(new(12, 8, 9))
        {
            Girth = [0.8f, 0.85f, 1.05f, 1.1f],
            Lumps = 0.11f,
            Chips = (9, 0.25f),
            Seed = 14,
        },
    };

    /// <summary>The mesh levels, coarsest first.</summary>
    public static Mesh[] Irregular(string templateName)
    {
        // A name without a figure throws KeyNotFoundException here, before a mesh is made, so call
        // this only for templates listed in the table.
        var coarse = Figures[templateName].ToMesh(40);
        // The first two levels are the same Mesh object, so a change to one, or its destruction,
        // shows in the other. Only the last level is finer, built with 128 against 40, and it must
        // stay last because MeshLods is read as coarsest first.
        return [coarse, coarse, Figures[templateName].ToMesh(128)];
    }
}
