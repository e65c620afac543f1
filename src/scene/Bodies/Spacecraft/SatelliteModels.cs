/*
 * Turns a satellite's number into a mesh of its model. Meshes finds the satellite's nearest camera
 * distance and its builder, runs the builder to get a Piece in metres, and has Piece.ToMesh centre
 * it, scale it to a reach and roll it over. The builders join parts from the kit, placed by
 * chained transforms about the origin, and several end with one turn of the whole craft. Since
 * ToMesh rescales, the metres set proportions and pattern cells, not the size in the scene.
 */
using static Finish;
using static Piece;
using static Pieces;

/// <summary>A model of each Earth satellite. Main dimensions are true; the smaller fittings only give the impression.</summary>
static class SatelliteModels
{
    // The model's radius as a share of the nearest that the camera may come, so that each fills the view alike.
    const float ViewShare = 0.33f;
    /// <summary>
    /// This floor wins while NearestCamera is below 1.15 / 0.33 = 3.5: a distance of 3 would give
    /// 0.99 and gets 1.15, while 5 gives 1.65.
    /// </summary>
    const float LeastReach = 1.15f;

    /// <summary>
    /// The entries are builders, not pieces, so filling the table makes no geometry, and each call
    /// of Meshes runs its builder afresh. Genesis takes arguments, so its two entries are lambdas.
    /// </summary>
    [ProcessWide("a table of constants")]
    static readonly Dictionary<int, Func<Piece>> ByNumber = new()
    {
        [10967] = Seasat,
        [15354] = Erbs,
        [16908] = Ajisai,
        [20580] = Hubble.Model,
        [25544] = SpaceStation.Model,
        [27386] = Envisat,
        [27424] = Aqua,
        [28485] = Swift,
        [28773] = Suzaku,
        [28931] = Alos,
        [33504] = KoronasFoton,
        [29252] = () => Genesis(Cloth with { Pitch = 0.8f }, Aluminium, tilt: 25),
        [31789] = () => Genesis(Tiles, Copper, tilt: -20),
    };

    /// <summary>The one mesh level of the satellite with that NORAD number: it flies along +z with +y to the Earth.</summary>
    public static Mesh[] Meshes(int number)
    {
        // A number has to be in the catalogue as well as in ByNumber: the row supplies the camera
        // distance, and the indexer below throws KeyNotFoundException for a missing key.
        float nearestCamera = Array.Find(BodyCatalogue.Satellites, row => row.Number == number).NearestCamera;
        var model = ByNumber[number];
        // Delegates compare by method and target, so the method group Ajisai equals the entry in
        // the table; wrapped in a lambda there, it would no longer match. It gets a reach of 1 in
        // place of the share and its floor.
        return [model().ToMesh(model == Ajisai ? 1 : Math.Max(LeastReach, ViewShare * nearestCamera))];
    }

    /// <summary>An Agena rocket stage that hangs nose down, with the radar's plank below it.</summary>
    static Piece Seasat() => Group(
        Drum(-5, 0.8f, 0.76f, Aluminium),
        Drum(-2.2f, -0.6f, 0.78f, White),
        Lathe(Charcoal, (-6.5f, 0), (-6.5f, 0.5f), (-5.6f, 0.3f), (-5, 0.15f)),
        Ball(0.3f, Gold).At(0.55f, 0.3f, -5.2f).BothSides(),
        Wing(1.4f, 5.6f, 1.9f, 5, BlueCells).BothSides().Turned(pitch: -50).At(0, 0, -4.6f),
        Drum(0.8f, 4.6f, 0.6f, Gold, 8),
        Box(1.5f, 1.3f, 1.2f, Gold).At(0, 0, 1.7f),
        Dish(0.55f, White).At(0, 0, 4.6f),
        Wing(0.1f, 5.35f, 2.16f, 4, Tiles).BothSides().Turned(pitch: 70).Turned(roll: 90).At(0.9f, 0, 3.5f),
        Rod(new(0.4f, 0.4f, 2.4f), new(2.6f, 2.6f, 3), 0.06f, White).Around(4)).Turned(pitch: 90);

    /// <summary>
    /// Each panel pair is rolled about its own hinge, then moved out, then mirrored, so the two
    /// sides tilt alike. The strut's inner end lands at x = 1.45 - 0.7 × cos 24° = 0.81, just
    /// inside the Tiles belt, whose side is at 0.82.
    /// </summary>
    static Piece Erbs() => Group(
        Box(1.6f, 1.5f, 1.6f, Gold),
        Box(1.7f, 0.3f, 4.4f, Gold).At(0, -0.7f, 0),
        Box(1.64f, 0.8f, 1, Tiles).At(0, 0.1f, 0),
        Group(Box(0.06f, 2.1f, 1.1f, BlueCells).At(0, 0, 0.6f).BothEnds(), Rod(Vector3.Zero, new(-0.7f, 0, 0), 0.06f, Aluminium))
            .Turned(roll: 24).At(1.45f, 0.6f, -0.2f).BothSides(),
        Group(Rod(Vector3.Zero, new(0, 1.3f, 0), 0.08f, White), Ball(0.42f, White).At(0, 1.4f, 0)).At(0, 0.7f, 0),
        Barrel(0, 0.7f, 0.26f, Silver).Turned(pitch: 90).At(0, -0.8f, 1.6f).BothEnds(),
        Box(0.7f, 0.6f, 0.7f, Silver).At(0, -0.25f, 1.7f).BothEnds());

    /// <summary>Rings of flat mirrors, with a cluster of corner reflectors among every few.</summary>
    static Piece Ajisai() => Group(Ball(1.05f, Grey), Group(Enumerable.Range(-7, 15).Select(ring =>
    {
        // The rings shrink with the cosine of their latitude, so the mirrors keep roughly even
        // gaps: ring 0 holds 31, and rings -7 and 7, at 80.5°, hold 5.
        int count = Math.Max(3, (int)(31 * MathF.Cos(ring * 11.5f * Scalar.Deg2Rad)));
        // Nine small blocks, 0.06 apart and centred on the origin, span 0.17 and so fit the place
        // of one 0.19 mirror.
        var reflectors = Box(0.05f, 0.04f, 0.05f, Glass).At(-0.06f, 0, -0.06f).Row(3, new(0.06f, 0, 0)).Row(3, new(0, 0, 0.06f));
        // The pitch tips a tile from the equator to its ring's latitude, and only then does the
        // roll carry it round the z axis. Adding ring / 2 shifts each ring by half a place against
        // the next. The test for zero also holds for negative sums, as in ring -7, where i = 2
        // gives -5.
        return Group(Enumerable.Range(0, count).Select(i => ((i + ring) % 5 == 0 ? reflectors : Box(0.19f, 0.03f, 0.19f, Mirror))
            .At(0, 1.06f, 0).Turned(pitch: ring * 11.5f).Turned(roll: 360f * (i + ring / 2f) / count)));
    }))).Turned(pitch: 90);

    /// <summary>
    /// The yaw of 180° sends the only wing out along -x. Its yoke starts at -4.8, the end face of
    /// the Charcoal box, and its panels run from -7.8 to -21.8. ToMesh centres on the bounds, so
    /// this wing draws the model's centre out to about x = -7.7, beyond the body.
    /// </summary>
    static Piece Envisat() => Group(
        Box(7, 2, 2.6f, Gold).At(1.3f, 0, 0),
        Box(2.8f, 2.5f, 2.5f, Charcoal).At(-3.4f, 0, 0),
        Box(1.3f, 0.06f, 1.8f, Tiles).At(-0.8f, 1.02f, 0).Row(3, new(1.7f, 0, 0)),
        Box(1.2f, 1.1f, 0.9f, Silver).At(-0.8f, 0, 1.7f).Row(3, new(2.2f, -0.2f, 0)),
        Box(1.2f, 1.6f, 1.8f, Gold).At(5.3f, 0.2f, 0),
        Barrel(0, 1.2f, 0.4f, White).Turned(yaw: 90).At(5.2f, -0.2f, 0.5f),
        Box(1.3f, 0.2f, 10, Tiles with { Pitch = 1 }).Turned(roll: 25).At(1.6f, -1.7f, 0), // the radar
        Dish(0.65f, White).Turned(pitch: 90).At(4, -1, 0),
        Group(Rod(new(0, -2, 0), Vector3.Zero, 0.1f, White), Dish(0.5f, White).Turned(pitch: -60)).At(3.8f, 3, 0),
        Wing(3, 17, 5, 14, BlueCells with { Pitch = 0.5f }).Turned(pitch: -25, yaw: 180).At(-4.8f, 0, 0));

    /// <summary>
    /// The Tiles belts are 2.36 m wide on a body of 2.3 m and so stand 3 cm proud on each side; at
    /// equal widths the faces would share a plane and flicker. The wing is on +x only.
    /// </summary>
    static Piece Aqua() => Group(
        Box(2.3f, 1.9f, 6.2f, Gold),
        Box(2.36f, 1.2f, 1.4f, Tiles).At(0, 0.1f, -1.9f).Row(3, new(0, 0, 1.7f)),
        Box(1.5f, 1, 1.3f, Silver).At(0, -1.4f, -1.2f).Row(3, new(0, 0, 1.7f)),
        Drum(0.9f, 1.8f, 0.7f, Gold).Turned(pitch: -90).At(0, 0, 2.4f), // the spinning radiometer
        Dish(0.9f, White).Turned(pitch: 35).At(0, 3.1f, 2),
        Rod(new(0.5f, 1.7f, 2.2f), new(0.3f, 3, 2), 0.05f, White).BothSides(),
        Drum(-3.5f, -3.1f, 0.7f, Aluminium),
        Rod(new(0, -0.9f, -2.6f), new(0, -2.8f, -2.9f), 0.07f, White),
        Wing(2, 14, 4, 12, BlueCells with { Pitch = 0.45f }).Turned(pitch: 30).At(1.1f, 0.3f, -1));

    /// <summary>The burst detector's D-shaped mask, beside the X-ray and the ultraviolet telescope.</summary>
    static Piece Swift() => Group(
        Drum(-2.6f, -1, 1.1f, Gold, 8),
        Drum(-2.8f, -2.6f, 0.55f, Aluminium),
        Drum(-1, -0.8f, 1.35f, Charcoal, 8),
        Lathe(Silver, (-0.8f, 0.55f), (1.2f, 1.15f), (1.25f, 0)).At(0, -0.55f, 0),
        Box(1.8f, 0.9f, 0.06f, Copper).At(0, -0.85f, 1.26f),
        Barrel(-0.8f, 2.8f, 0.32f, Silver).At(-0.45f, 0.9f, 0),
        Barrel(-0.8f, 2, 0.26f, Gold).At(0.45f, 0.9f, 0),
        Barrel(0.8f, 1.7f, 0.1f, White).At(-0.92f, 0.8f, 0),
        Wing(0.6f, 3.8f, 1.8f, 3, BlueCells).Turned(pitch: 60).At(1, 0, -1.9f).BothSides()).Turned(pitch: -30);

    /// <summary>Five X-ray mirrors on an optical bench that was drawn out in orbit.</summary>
    static Piece Suzaku() => Group(
        Drum(-3, -1, 1.1f, Gold, 8),
        Box(0.6f, 0.06f, 1.2f, Tiles).At(0, 1.03f, -2).Around(4),
        Drum(-1, 1.6f, 0.85f, Copper, 8),
        Drum(1.6f, 2.9f, 0.72f, Gold, 8),
        Drum(2.9f, 3, 0.88f, Aluminium, 8),
        Barrel(3, 3.5f, 0.23f, Silver).At(0, 0.5f, 0).Around(5),
        Box(1.3f, 0.04f, 1, Gold).At(0, 0.86f, 3.4f),
        Wing(0.15f, 2, 1.9f, 2, BlueCells).Turned(pitch: 90).At(0.8f, 0, -2).BothSides()).Turned(pitch: -50);

    /// <summary>
    /// A pitch of 90° points a Barrel straight down. The cameras take 66°, 90° and 114°, so the one
    /// at x = -0.85 leans forward and the one at 0.85 leans back. They start inside the Charcoal
    /// box and come out of its underside at y = -0.5.
    /// </summary>
    static Piece Alos() => Group(
        Box(2.2f, 2.4f, 6.2f, Gold),
        Box(2.26f, 1.2f, 1.5f, Tiles).At(0, 0.2f, -1.9f).Row(3, new(0, 0, 1.8f)),
        Box(2.6f, 1.6f, 1.5f, Charcoal).At(0, 0.3f, 3.6f), // three cameras: forward, down and back
        Group(Enumerable.Range(-1, 3).Select(i => Barrel(0, 1.7f, 0.38f, Silver).Turned(90 + 24 * i).At(0.85f * i, 0, 3.6f))),
        Box(3.1f, 0.2f, 8.9f, Cloth with { Pitch = 1.1f }).Turned(roll: -30).At(-0.8f, -2.1f, -1), // the radar
        Rod(new(0, -1, -1), new(-0.8f, -2.1f, -1), 0.25f, Grey),
        Group(Rod(new(0, -2, 0), Vector3.Zero, 0.12f, White), Dish(0.75f, White).Turned(pitch: -70)).At(0, 3.1f, -2),
        Wing(2.6f, 22, 3, 9, BlueCells with { Pitch = 0.5f }).Turned(pitch: 30).At(1, 0.4f, 0));

    /// <summary>A pressurised drum with its instruments on a deck that faces the Sun, as its wings do.</summary>
    static Piece KoronasFoton() => Group(
        Lathe(Silver, (-2, 0), (-1.9f, 0.45f), (-1.6f, 0.7f), (0.8f, 0.7f)),
        Drum(-1.1f, 0.1f, 0.74f, Tiles),
        Drum(0.8f, 1.1f, 1.05f, Copper, 8),
        Box(0.55f, 0.7f, 0.9f, Gold).At(0.45f, 0.1f, 1.5f),
        Barrel(1.1f, 2.1f, 0.22f, White).At(-0.4f, 0.4f, 0),
        Barrel(1.1f, 1.7f, 0.3f, Silver).At(-0.3f, -0.45f, 0),
        Rod(new(0, 0.6f, -1.6f), new(0, 3, -2), 0.035f, White).Around(2),
        Wing(1.2f, 4.6f, 2.3f, 4, BlueCells).BothSides().Turned(pitch: 90).At(0, 0, 0.3f)).Turned(pitch: -55);

    /// <summary>An inflated hull with four small solar panels at each end.</summary>
    static Piece Genesis(Finish fabric, Finish ends, float tilt) => Group(
        Lathe(fabric, (0, 1.27f), (0.8f, 1.27f), (1.1f, 1.22f), (1.35f, 1.08f), (1.55f, 0.85f), (1.68f, 0.5f)),
        Lathe(Grey, (0.7f, 1.28f), (0.76f, 1.28f)),
        Drum(1.6f, 2.1f, 0.5f, ends),
        Drum(2.1f, 2.25f, 0.28f, Grey),
        Rod(new(0.2f, 0, 2.1f), new(0.3f, 0.1f, 2.9f), 0.02f, White),
        Wing(0.7f, 2.4f, 0.62f, 2, BlueCells with { Pitch = 0.2f }).Turned(pitch: 60).At(0, 0, 1.95f).Turned(roll: 45).Around(4))
        .BothEnds().Turned(pitch: tilt);
}
