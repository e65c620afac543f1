/// <summary>Some of a spacecraft, as quads of four corners each, in metres: +z is the way it flies and +y is up.</summary>
sealed record Piece(Piece.Corner[] Corners)
{
    /// <param name="Uv">In metres along the surface.</param>
    public readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Uv, Finish Finish);

    public static Piece Group(params IEnumerable<Piece> pieces) => new([.. pieces.SelectMany(piece => piece.Corners)]);

    public Piece At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Piece At(Vector3 offset) => Mapped(Matrix4x4.Translate(offset));

    /// <summary>About the origin, in degrees.</summary>
    public Piece Turned(float pitch = 0, float yaw = 0, float roll = 0) => Turned(Quaternion.Euler(pitch, yaw, roll));

    public Piece Turned(Quaternion turn) => Mapped(Matrix4x4.Rotate(turn));

    /// <summary>Itself and its mirror image on the other side.</summary>
    public Piece BothSides() => Group(this, Mapped(Matrix4x4.Scale(new Vector3(-1, 1, 1))));

    public Piece BothEnds() => Group(this, Mapped(Matrix4x4.Scale(new Vector3(1, 1, -1))));

    /// <summary>Copies at even angles round the z axis.</summary>
    public Piece Around(int count) => Group(Enumerable.Range(0, count).Select(i => Turned(roll: 360f * i / count)));

    public Piece Row(int count, Vector3 step) => Group(Enumerable.Range(0, count).Select(i => At(step * i)));

    /// <summary>Centred, scaled to fit a sphere of that radius, and rolled over: in the scene a satellite's +y is down.</summary>
    public Mesh ToMesh(float reach)
    {
        var positions = Array.ConvertAll(Corners, corner => corner.Position);
        var centre = (positions.Aggregate(Vector3.Min) + positions.Aggregate(Vector3.Max)) / 2;
        float scale = reach / positions.Max(position => Vector3.Distance(position, centre));
        var corners = At(-centre).Turned(roll: 180).Corners;
        return new Mesh
        {
            Vertices = Array.ConvertAll(corners, corner => corner.Position * scale),
            Normals = Array.ConvertAll(corners, corner => corner.Normal),
            Uv = Array.ConvertAll(corners, corner => corner.Uv / corner.Finish.Pitch),
            Uv2 = Array.ConvertAll(corners, corner => new Vector2((int)corner.Finish.Kind, 0)),
            Colors = Array.ConvertAll(corners, corner => corner.Finish.Color),
            Triangles = [.. Enumerable.Range(0, corners.Length / 4).SelectMany(quad => Triangles(corners, 4 * quad))],
        };
    }

    /// <summary>A quad's corners may run either way round: it faces the way that its normals point.</summary>
    static int[] Triangles(Corner[] corners, int a)
    {
        var (b, c, d) = (a + 1, a + 2, a + 3);
        var front = Vector3.Cross(corners[c].Position - corners[a].Position, corners[d].Position - corners[b].Position);
        return Vector3.Dot(front, corners[a].Normal + corners[c].Normal) > 0 ? [a, b, c, a, c, d] : [a, c, b, a, d, c];
    }

    Piece Mapped(Matrix4x4 rigid) => new(Array.ConvertAll(Corners, corner => corner with
    {
        Position = rigid.MultiplyPoint3x4(corner.Position),
        Normal = rigid.MultiplyVector(corner.Normal),
    }));
}
