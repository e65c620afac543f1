using static Piece;

/// <summary>The kit from which spacecraft are put together. Round pieces lie along the z axis.</summary>
static class Pieces
{
    const int Round = 24;

    /// <summary>Centred on the origin.</summary>
    public static Piece Box(float x, float y, float z, Finish finish) => Group(
        Faces(new(x, 0, 0), new(0, y, 0), new(0, 0, z), finish),
        Faces(new(0, y, 0), new(0, 0, z), new(x, 0, 0), finish),
        Faces(new(0, 0, z), new(x, 0, 0), new(0, y, 0), finish));

    /// <summary>A closed cylinder, or a prism if it has few sides.</summary>
    public static Piece Drum(float from, float to, float radius, Finish finish, int sides = Round) =>
        Lathe(finish, sides, (from, 0), (from, radius), (to, radius), (to, 0));

    /// <summary>A pressure hull: a cylinder that narrows to a hatch at each end.</summary>
    public static Piece Hull(float from, float to, float radius, Finish finish) => Group(
        Lathe(finish, (from + 0.2f, radius / 2), (from + 0.7f, radius), (to - 0.7f, radius), (to - 0.2f, radius / 2)),
        Drum(from, to, radius / 2, Finish.Grey));

    /// <summary>A tube whose black inside is open at its front end.</summary>
    public static Piece Barrel(float from, float to, float radius, Finish finish) => Group(
        Lathe(finish, (from, 0), (from, radius), (to, radius), (to, 0.92f * radius)),
        Lathe(Finish.Black, (to, 0.92f * radius), ((from + to) / 2, 0.92f * radius), ((from + to) / 2, 0)));

    public static Piece Ball(float radius, Finish finish) =>
        Lathe(finish, [.. Enumerable.Range(0, 13).Select(i => (-radius * float.CosPi(i / 12f), radius * float.SinPi(i / 12f)))]);

    /// <summary>A reflector with its feed, looking along +z from the origin.</summary>
    public static Piece Dish(float radius, Finish finish) => Group(
        Lathe(finish, (0, 0), (0.08f * radius, 0.55f * radius), (0.32f * radius, radius), (0.13f * radius, 0.55f * radius),
            (0.05f * radius, 0)),
        Rod(new(0.8f * radius, 0, 0.25f * radius), new(0, 0, 0.8f * radius), 0.025f * radius, Finish.Grey).Around(3),
        Drum(0.72f * radius, 0.88f * radius, 0.1f * radius, Finish.Grey, 6));

    public static Piece Rod(Vector3 from, Vector3 to, float radius, Finish finish) =>
        Drum(0, Vector3.Distance(from, to), radius, finish, 4)
            .Turned(Quaternion.FromToRotation(Vector3.Forward, to - from)).At(from);

    /// <summary>A square lattice girder from the origin.</summary>
    public static Piece Truss(float length, float width, int bays, Finish finish)
    {
        float half = width / 2, bay = length / bays, gauge = width / 22;
        var side = Group(
            Rod(new(half, half, 0), new(half, half, length), 1.4f * gauge, finish),
            Rod(new(-half, half, 0), new(half, half, 0), gauge, finish).Row(bays + 1, new(0, 0, bay)),
            Rod(new(-half, half, 0), new(half, half, bay), gauge, finish).Row(bays, new(0, 0, bay)));
        return side.Around(4);
    }

    /// <summary>A level wing of hinged panels, on a yoke, that runs out along +x between two distances.</summary>
    public static Piece Wing(float from, float to, float width, int panels, Finish finish)
    {
        float step = (to - from) / panels, thickness = width / 70, border = width / 40;
        var panel = Group(
            Box(step - border, thickness, width, Finish.Aluminium),
            Box(step - 2 * border, 2 * thickness, width - border, finish));
        return Group(
            panel.At(from + step / 2, 0, 0).Row(panels, new(step, 0, 0)),
            Box(to - from, thickness / 2, border, Finish.Grey).At((from + to) / 2, 0, width / 3).BothEnds(),
            Rod(Vector3.Zero, new(from, 0, width / 3), border, Finish.Aluminium).BothEnds());
    }

    public static Piece Lathe(Finish finish, params (float Z, float Radius)[] outline) => Lathe(finish, Round, outline);

    /// <summary>An outline turned about the z axis. Where it runs towards +z, the surface faces away from the axis.</summary>
    static Piece Lathe(Finish finish, int sides, params (float Z, float Radius)[] outline)
    {
        List<Corner> corners = [];
        float along = 0, girth = MathF.Tau * outline.Max(point => point.Radius);
        var runs = outline.Zip(outline.Skip(1), (near, far) => new Vector2(far.Z - near.Z, far.Radius - near.Radius)).ToArray();
        foreach (var (i, run) in runs.Index())
        {
            var (near, far) = (outline[i], outline[i + 1]);
            var nearSlope = Blend(run, runs[Math.Max(i - 1, 0)]);
            var farSlope = Blend(run, runs[Math.Min(i + 1, runs.Length - 1)]);
            for (int side = 0; side < sides; side++)
            {
                Add(near, nearSlope, side, along);
                Add(near, nearSlope, side + 1, along);
                Add(far, farSlope, side + 1, along + run.Magnitude);
                Add(far, farSlope, side, along + run.Magnitude);

                void Add((float Z, float Radius) point, Vector2 slope, int edge, float v)
                {
                    var position = Spoke(edge) * point.Radius + Vector3.Forward * point.Z;
                    var normal = Spoke(sides < Round ? side + 0.5f : edge) * slope.x + Vector3.Back * slope.y;
                    var uv = run.x == 0 ? new Vector2(position.x, position.y) : new Vector2(girth * edge / sides, v);
                    corners.Add(new Corner(position, normal.Normalized, uv, finish));
                }
            }

            along += run.Magnitude;
        }

        return new Piece([.. corners]);

        Vector3 Spoke(float edge) => new(float.CosPi((2 * edge + 1) / sides), float.SinPi((2 * edge + 1) / sides), 0);
    }

    /// <summary>The slope where two stretches of an outline meet: a gentle bend is rounded, a sharp one keeps its edge.</summary>
    static Vector2 Blend(Vector2 run, Vector2 neighbour) =>
        Vector2.Dot(run.Normalized, neighbour.Normalized) > 0.92f ? run.Normalized + neighbour.Normalized : run;

    /// <summary>The two faces of a box that are <paramref name="apart"/>, patterned with a whole number of cells.</summary>
    static Piece Faces(Vector3 apart, Vector3 across, Vector3 along, Finish finish)
    {
        float Whole(Vector3 edge) => MathF.Ceiling(edge.Magnitude / finish.Pitch) * finish.Pitch;
        Corner At(float side, int u, int v) => new(
            apart * side + across * (u - 0.5f) + along * (v - 0.5f), (apart * side).Normalized,
            new Vector2(u * Whole(across), v * Whole(along)), finish);
        Corner[] Quad(float side) => [At(side, 0, 0), At(side, 1, 0), At(side, 1, 1), At(side, 0, 1)];
        return new Piece([.. Quad(-0.5f), .. Quad(0.5f)]);
    }
}
