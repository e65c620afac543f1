/// <summary>A ring of points as a ribbon mesh; its shader gives the ribbon its width and fading.</summary>
public sealed class ColorizedLineMesh : Component
{
    static readonly ShaderProperty LineWidth = "_LineWidth", LineColor = "_LineColor", Alpha = "_Alpha";
    static readonly ShaderProperty TailAlpha = "_TailAlpha", HeadShift = "_HeadShift";
    static readonly ShaderProperty Head = "_Head", Tail = "_Tail", Loop = "_Loop", HeadPoint = "_HeadPoint";
    const float HalfLevel = 0.5f / 255;

    // Four entries for each point: the point, the one before it, and the one after it with the point's index.
    readonly List<Vector3> vertices = [], normals = [];
    readonly List<Vector4> tangents = [];
    readonly List<Vector2> corners = [];
    readonly List<int> triangles = [];

    /// <summary>In points.</summary>
    public float lineWidth = 2;

    /// <summary>The first draws the plain view and the others the eyes of the anaglyph view; all share one mesh.</summary>
    public MeshRenderer[] meshRenderers = [];

    Color lineColor = new(float.NaN, float.NaN, float.NaN, float.NaN);
    bool anaglyph;

    /// <summary>The number of points.</summary>
    public int Total => vertices.Count / 4;

    public void CheckMesh()
    {
        var mesh = meshRenderers[0].Mesh ?? new Mesh();
        foreach (var renderer in meshRenderers)
            renderer.Mesh = mesh;
    }

    public void ClearVertices()
    {
        vertices.Clear();
        normals.Clear();
        tangents.Clear();
    }

    public void AddVertices(ReadOnlySpan<Vector3> points)
    {
        for (int k = 0; k < points.Length; k++)
        {
            for (int corner = 0; corner < 4; corner++)
            {
                vertices.Add(points[k]);
                normals.Add(points[(k + points.Length - 1) % points.Length]);
                tangents.Add((Vector4)points[(k + 1) % points.Length] with { w = k });
            }
        }
    }

    public void GenerateMesh(ReadOnlySpan<Vector3> points)
    {
        ClearVertices();
        AddVertices(points);
        GenerateMesh();
    }

    public void GenerateMesh()
    {
        CheckMesh();
        corners.Clear();
        triangles.Clear();
        for (int first = 0; first < vertices.Count; first += 4)
        {
            corners.AddRange(new(-1, -1), new(-1, 1), new(1, -1), new(1, 1));
            triangles.AddRange(first, first + 1, first + 2, first + 2, first + 1, first + 3);
        }

        var mesh = meshRenderers[0].Mesh!;
        mesh.SetVertices(vertices);
        mesh.SetNormals(normals);
        mesh.SetTangents(tangents);
        mesh.SetUv(corners);
        mesh.SetTriangles(triangles);
    }

    public void SetLineWidth(float points) => Set(LineWidth, Math.Max(points * Utils.PixelScale(1), 4));

    public void SetAlpha(float alpha) => Set(Alpha, alpha);

    /// <summary>Scales the line's opacity for good.</summary>
    public void SetWeight(float weight) => Set("_Weight", weight);

    /// <summary>Takes no change smaller than half a level of an 8-bit display in every channel.</summary>
    /// <remarks>The orbit fades as the view turns towards its edge, and a view that follows a planet round the Sun turns it
    /// by such steps every frame, each of which would ask for a picture that shows nothing new.</remarks>
    public void SetColor(Color color)
    {
        if (Math.Max(Math.Max(Math.Abs(color.r - lineColor.r), Math.Abs(color.g - lineColor.g)),
            Math.Max(Math.Abs(color.b - lineColor.b), Math.Abs(color.a - lineColor.a))) < HalfLevel)
            return;
        lineColor = color;
        Set(LineColor, color);
    }

    /// <param name="tailAlpha">0 fades the line towards its tail, 1 draws it evenly.</param>
    /// <param name="headShift">Moves the bright end along the line, in points of the mesh.</param>
    public void SetTailState(float tailAlpha, float headShift)
    {
        Set(TailAlpha, tailAlpha);
        Set(HeadShift, headShift);
    }

    /// <remarks>The ends move with the body, whose own motion on screen calls for new frames.</remarks>
    public void SetHeadAndTail(long head, long tail, bool loop, Vector3 headPoint)
    {
        Set(Loop, loop ? 1 : 0);
        foreach (var renderer in Drawing)
        {
            var material = renderer.SharedMaterial!;
            using var following = material.Following();
            material.SetFloat(Head, head);
            material.SetFloat(Tail, tail);
            material.SetVector(HeadPoint, headPoint);
        }
        meshRenderers[0].Mesh?.FollowDrawnIndices(6 * (int)tail, 6 * ((int)head + 1));
    }

    public void TurnAnaglyph(bool on)
    {
        CheckMesh();
        bool eyes = on && meshRenderers.Length > 1;
        if (eyes != anaglyph)
        {
            var shown = Drawing[0].SharedMaterial!;
            anaglyph = eyes;
            foreach (var renderer in Drawing)
                renderer.SharedMaterial!.CopyPropertiesFrom(shown);
        }
        meshRenderers[0].Enabled = !on;
        foreach (var eye in meshRenderers.AsSpan(1))
            eye.SceneObject.SetActive(on);
    }

    protected override void OnCreate()
    {
        CheckMesh();
        FitWidth();
        Screen.Changed += FitWidth;
    }

    protected override void OnDestroy() => Screen.Changed -= FitWidth;

    void FitWidth() => SetLineWidth(lineWidth);

    void Set(ShaderProperty property, float value) => Set(property, new Vector4(value, 0, 0, 0));

    void Set(ShaderProperty property, Vector4 value)
    {
        foreach (var renderer in Drawing)
            renderer.SharedMaterial!.SetVector(property, value);
    }

    // Most values change every frame, so only the materials of the view shown are kept up to date: those of the other take
    // them over when it comes.
    ReadOnlySpan<MeshRenderer> Drawing => anaglyph ? meshRenderers.AsSpan(1) : meshRenderers.AsSpan(0, 1);
}
