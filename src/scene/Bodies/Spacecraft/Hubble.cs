/*
 * Builds the telescope as one Piece in metres, with the tube's axis on z and its mouth towards +z.
 * Model joins the body sections, which are made in place on that axis, to a wing and an antenna
 * that are made at the origin and then moved out. Each transform works about the origin, so the
 * order of the chained calls decides the shape.
 */
using static Finish;
using static Piece;
using static Pieces;

/// <summary>The Hubble Space Telescope after its last servicing, with the rigid wings. It looks along +z.</summary>
static class Hubble
{
    static readonly Finish Rail = White with { Color = new(240, 196, 40) };
    /// <summary>
    /// Lathe does not round its pattern to whole cells, so the pitch must divide the girth for the
    /// cells to meet at the seam: 2π × 2.14 m is 13.45 m, or 12 cells of 1.12 m.
    /// </summary>
    static readonly Finish Shroud = Aluminium with { Pitch = 1.12f };

    public static Piece Model() => Group(
        Tube(), Aperture(), EquipmentBays(), AftShroud(),
        SolarWing().Turned(pitch: 22).At(0, 0, 1.2f).BothSides(),
        Antenna().At(0, 0, 1.6f).Around(2)).Turned(pitch: -14);

    static Piece Tube() => Group(
        Barrel(-1.4f, 6.6f, 1.53f, Silver),
        Lathe(Aluminium, (0, 1.53f), (0, 1.57f), (0.09f, 1.57f), (0.09f, 1.53f)).At(0, 0, 0.3f).Row(5, new(0, 0, 1.55f)),
        Rod(new(0, 1.63f, -0.8f), new(0, 1.63f, 2.4f), 0.06f, White).Turned(roll: 45).Around(4), // magnetic torquers
        Handrail(2.9f, 5.8f, 1.53f).Turned(roll: 30).Around(6),
        Box(0.35f, 0.25f, 0.45f, White).At(0, 1.62f, 6).Turned(roll: 50).BothSides());

    /// <summary>The open door, and the secondary mirror on its four vanes.</summary>
    static Piece Aperture() => Group(
        Group(Drum(0, 0.07f, 1.53f, Silver), Drum(-0.02f, 0, 1.45f, Black))
            .At(0, -1.53f, 0).Turned(pitch: -128).At(0, 1.58f, 6.62f),
        Box(1.2f, 0.2f, 0.3f, Grey).At(0, 1.58f, 6.55f),
        Drum(4.4f, 5.2f, 0.36f, Grey),
        Box(1.4f, 0.04f, 0.3f, Grey).At(0.7f, 0, 5).Turned(roll: 45).Around(4));

    /// <summary>
    /// A ten-sided Drum has a corner straight up, so the doors are rolled by half a side, 18°, onto
    /// its flats. These lie 2.1 × cos 18° = 2.0 m out, and the doors span 1.97 to 2.11.
    /// </summary>
    static Piece EquipmentBays() => Group(
        Drum(-2.9f, -1.4f, 2.1f, Silver, 10),
        Box(1.05f, 0.14f, 1.25f, Shroud).At(0, 2.04f, -2.15f).Turned(roll: 18).Around(10),
        Box(0.8f, 0.5f, 1, Silver).At(0, -1.7f, -0.85f).Turned(roll: 16).BothSides());

    static Piece AftShroud() => Group(
        Lathe(Shroud, (-6.6f, 0), (-6.6f, 2.02f), (-6.45f, 2.14f), (-2.9f, 2.14f), (-2.9f, 0)),
        Box(1.9f, 0.25f, 0.85f, White).At(0, -2.06f, -3.6f), // the camera's radiator
        Drum(2, 2.2f, 0.24f, Black).Turned(pitch: 90).At(-0.6f, 0, -4.9f).Row(3, new(0.6f, 0, 0)), // star trackers
        Handrail(-6.1f, -3.3f, 2.14f).Turned(roll: 22.5f).Around(8),
        Drum(-6.68f, -6.6f, 0.26f, Grey).At(1.3f, 0, 0).Around(4),
        Lathe(White, (-6.6f, 0.8f), (-6.9f, 0.8f), (-6.9f, 0.92f), (-6.6f, 0.92f)),
        Lathe(White, (-7.2f, 0), (-6.6f, 0.16f)));

    /// <summary>
    /// The yaw lays both blankets along z, centred on x = 4.4. Model tilts the wing before moving
    /// it, so it turns about its own boom.
    /// </summary>
    static Piece SolarWing() => Group(
        Rod(new(1.4f, 0, 0), new(5.6f, 0, 0), 0.09f, Aluminium),
        Wing(0.25f, 3.6f, 2.6f, 2, BlueCells).BothSides().Turned(yaw: 90).At(4.4f, 0, 0));

    static Piece Antenna() => Group(
        Rod(new(0, 1.4f, 0), new(0, 5.2f, 0), 0.07f, White),
        Dish(0.66f, Grey).Turned(pitch: -55).At(0, 5.2f, 0));

    /// <summary>
    /// The posts stand at from, halfway and to. The radius must be that of the surface below, as
    /// the rail runs 0.1 m above it.
    /// </summary>
    static Piece Handrail(float from, float to, float radius) => Group(
        Rod(new(0, radius + 0.1f, from), new(0, radius + 0.1f, to), 0.025f, Rail),
        Rod(new(0, radius, from), new(0, radius + 0.1f, from), 0.025f, Rail).Row(3, new(0, 0, (to - from) / 2)));
}
