/*
 * Builds the station as one Piece in metres. Model makes the starboard half of the truss, mirrors
 * it to port and lifts it above the modules, which are laid out directly in the station's own
 * coordinates. Side modules are built along +z from the origin, turned outwards and then moved to
 * the z of the node that carries them. Transforms work about the origin, so swapping a turn and a
 * move would put a part elsewhere.
 */
using static Finish;
using static Piece;
using static Pieces;

/// <summary>The International Space Station as it was in 2022. Starboard is +x, and the modules lie along the z axis.</summary>
static class SpaceStation
{
    /// <summary>
    /// Only the truss is moved by this. The robot arm and the fittings on the modules have their
    /// heights written out in full, so they do not follow a change here.
    /// </summary>
    const float TrussHeight = 4.6f;

    /// <summary>
    /// Box rounds up to whole cells, so a radiator panel of 3.3 by 22 m gets 2 by 8 cells of this
    /// pitch.
    /// </summary>
    static readonly Finish Radiator = Tiles with { Pitch = 2.8f };
    static readonly Finish Blanket = Tiles with { Pitch = 1.6f };
    static readonly Finish RussianCells = BlueCells with { Pitch = 0.8f };

    /// <summary>
    /// The outer truss is pitched while its long axis still runs through the origin, so it spins in
    /// place like the joint it hangs on. Pitched after the lift, it would swing round the modules.
    /// </summary>
    public static Piece Model() => Group(
        Group(InnerTruss(), OuterTruss().Turned(pitch: 24)).BothSides().At(0, TrussHeight, 0),
        ForwardModules(), RussianModules(), RobotArm());

    /// <summary>
    /// The girder runs from x = 0 to 25, so its mirror image meets it at the middle. The Drum from
    /// 24.6 to 26.2 bridges the gap to the outer girder, which starts at 26.
    /// </summary>
    static Piece InnerTruss() => Group(
        Truss(25, 4, 7, Aluminium).Turned(yaw: 90),
        Box(6.4f, 3.3f, 3.3f, Blanket).At(3.2f, 0, 0),
        Box(18, 2.2f, 2.6f, Charcoal).At(15.5f, 0, 0),
        Box(2.4f, 2.6f, 3, Blanket).At(9, 0, 0).Row(4, new(4.2f, 0, 0)),
        Box(1.6f, 1.2f, 0.8f, Gold).At(7, 0.4f, 2.2f).Row(3, new(6.5f, 0, 0)),
        Drum(24.6f, 26.2f, 2.1f, Grey).Turned(yaw: 90),
        Box(4.4f, 4, 0.5f, Grey).At(22, 4.2f, 0), // a pallet of spares
        Box(1.6f, 1.4f, 2.6f, White).At(20.9f, 3.3f, 0).Row(2, new(2.1f, 0, 0)).Row(2, new(0, 1.8f, 0)),
        Group(Box(3.3f, 0.2f, 22, Radiator).At(-3.7f, 0, -14).Row(3, new(3.7f, 0, 0)), Box(11, 0.7f, 1.2f, Grey).At(0, 0, -2.7f))
            .Turned(roll: -22).At(14.7f, 0, 0));

    /// <summary>Beyond the rotary joint, which keeps the wings facing the Sun.</summary>
    static Piece OuterTruss() => Group(
        Truss(25, 3.4f, 7, Aluminium).Turned(yaw: 90).At(26, 0, 0),
        Group(
            Box(5, 2.8f, 3, Blanket),
            Box(3.1f, 13, 0.2f, Radiator).At(-3, -8.3f, 0),
            SolarWing().Turned(roll: 4).BothEnds()).At(33.5f, 0, 0).Row(2, new(15.2f, 0, 0)));

    /// <summary>Two blankets, pulled out of their boxes by the mast between them.</summary>
    static Piece SolarWing() => Group(
        Drum(1.5f, 4.4f, 0.7f, White),
        Rod(new(0, 0, 4), new(0, 0, 37.5f), 0.25f, Aluminium),
        Box(4.7f, 0.12f, 33, AmberCells).At(3.4f, 0, 20.8f).BothSides(),
        Box(11.7f, 0.45f, 0.6f, White).At(0, 0, 4.1f).Row(2, new(0, 0, 33.4f)));

    /// <summary>
    /// A yaw of 90° points a Hull to +x, -90° to -x, and a pitch of -90° upwards. Side hulls start
    /// 2 m from the node's axis, inside its radius of 2.2 or so, which leaves no gap. The porch's
    /// boxes are mirrored about z = 0 before they move to 12.2, so they line both its edges.
    /// </summary>
    static Piece ForwardModules() => Group(
        Hull(-1.4f, 7.8f, 2.15f, Aluminium), // Destiny
        Rod(new(1.5f, 1, 3), new(3, 3, 0), 0.2f, White).BothSides(),
        Hull(7.8f, 15, 2.2f, Aluminium), // Harmony
        Lathe(Charcoal, (15, 1), (16.8f, 0.7f)),
        Lathe(White, (16.6f, 0.7f), (17.6f, 1.3f), (20.4f, 2), (20.5f, 1.85f), (24, 1.85f), (24, 0)), // a Dragon
        Hull(2, 8.9f, 2.25f, Aluminium).Turned(yaw: 90).At(0, 0, 12.2f), // Columbus
        Hull(2, 13.2f, 2.2f, Aluminium).Turned(yaw: -90).At(0, 0, 12.2f), // Kibo, with its store and its porch
        Hull(2, 6.2f, 2.1f, Aluminium).Turned(pitch: -90).At(-10, 0, 12.2f),
        Box(5.2f, 0.9f, 3, Blanket).At(-16, -0.8f, 12.2f),
        Box(0.9f, 1.1f, 1.9f, White).At(-17.9f, -0.6f, 2.4f).Row(4, new(1.25f, 0, 0)).BothEnds().At(0, 0, 12.2f),
        Hull(-7, -1.4f, 2.25f, Aluminium), // Unity
        Group(Hull(2, 5, 2, Blanket), Hull(4.6f, 7.6f, 1.1f, White)).Turned(yaw: 90).At(0, 0, -4.2f), // Quest
        Hull(2, 8.8f, 2.25f, Aluminium).Turned(yaw: -90).At(0, 0, -4.2f), // Tranquility, with the cupola and Leonardo
        Drum(2, 3.4f, 1.2f, Glass, 6).Turned(pitch: 90).At(-6.4f, 0, -4.2f),
        Hull(-2.2f, 4.3f, 2.1f, Aluminium).At(-6.4f, 0, 0),
        Box(3.6f, 3.8f, 3.4f, Blanket).At(0, 4, -4.4f),
        Group(Rod(Vector3.Zero, new(0, 0, -3), 0.15f, White), Dish(1.1f, White))
            .Turned(pitch: -90).At(1.4f, 8.6f, -5).BothSides());

    /// <summary>
    /// The balls at z = -10 and -22.4 are the hubs. Modules hung on them start at 1, inside the
    /// ball, and a pitch of 90° turns them down. Rassvet and its Ferry share one Group, so the
    /// Ferry stays on the far end, 7 m out, when both are turned.
    /// </summary>
    static Piece RussianModules() => Group(
        Lathe(Charcoal, (-9, 0.7f), (-7, 1.1f)),
        Ball(1.35f, Cloth).At(0, 0, -10), // Zarya
        Hull(-21.4f, -10.6f, 1.85f, Cloth),
        Wing(2, 8, 3.3f, 4, RussianCells).BothSides().At(0, 0, -17),
        Ball(1.3f, Cloth).At(0, 0, -22.4f), // Zvezda
        Lathe(Cloth, (-34.4f, 0), (-34.4f, 2.1f), (-29, 2.1f), (-27.6f, 1.45f), (-23.2f, 1.45f), (-23.2f, 0)),
        Wing(2.6f, 14.8f, 3.3f, 4, RussianCells).BothSides().Turned(pitch: 24).At(0, 0, -27),
        Hull(1, 5.2f, 1.25f, Cloth).Turned(pitch: -90).At(0, 0, -22.4f), // Poisk
        Group(Hull(1, 13, 1.9f, Cloth), Ball(1.6f, Cloth).At(0, 0, 14.2f)).Turned(pitch: 90).At(0, 0, -22.4f), // Nauka
        Wing(2, 11, 2.6f, 4, RussianCells).BothSides().Turned(pitch: 90).At(0, -6, -22.4f),
        Group(Hull(1, 7, 1.15f, Cloth), Ferry().At(0, 0, 7)).Turned(pitch: 90).At(0, 0, -10), // Rassvet
        Ferry().Turned(yaw: 180).At(0, 0, -34.4f));

    /// <summary>A Soyuz or a Progress, docked at the origin.</summary>
    static Piece Ferry() => Group(
        Ball(1.15f, Grey).At(0, 0, 1.2f),
        Lathe(Grey, (2.1f, 0.6f), (3, 1.05f), (4.4f, 1.1f)),
        Lathe(White, (4.4f, 1.1f), (6.4f, 1.1f), (7.1f, 1.36f), (7.1f, 0)),
        Wing(1.3f, 5.3f, 1.4f, 4, RussianCells).BothSides().At(0, 0, 5.8f));

    /// <summary>
    /// Model adds the arm after the truss has been mirrored, so there is just one, on the +x side.
    /// </summary>
    static Piece RobotArm()
    {
        // The rods and balls share these joints, so moving one keeps the arm connected. The
        // shoulder's y of 6.6 is the top of the truss: 4.6 plus half its width of 4.
        Vector3 shoulder = new(4, 6.6f, 2.4f), elbow = new(6.5f, 13, 6), wrist = new(3, 9.5f, 12.5f);
        return Group(
            Box(4.5f, 2.6f, 1, White).At(4, 5, 2.6f),
            Rod(shoulder, elbow, 0.28f, White), Rod(elbow, wrist, 0.28f, White),
            Rod(wrist, wrist + new Vector3(0, -2, 0), 0.35f, Grey),
            Ball(0.5f, Grey).At(elbow), Ball(0.5f, White).At(wrist));
    }
}
