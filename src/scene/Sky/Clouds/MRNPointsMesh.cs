using Tamu.Astronomy;

/// <summary>A cloud of points, made once and drawn in one call by its object's renderer.</summary>
/// <remarks>Each point is one vertex, drawn as a sprite, with its size in the second texture coordinate.</remarks>
public class MRNPointsMesh : Component
{
    /// <summary>A cloud this faint is not drawn at all.</summary>
    const float LeastAlpha = 0.05f;

    static readonly ShaderProperty MaxAlpha = "_MaxAlpha";

    readonly Mesh mesh = new() { Topology = MeshTopology.Points };
    Color32[] colors = [];

    /// <summary>The pixel scale that the sizes in <see cref="pointParams"/> are meant for.</summary>
    float fittedScale;

    public GLPointsParams pointParams;

    /// <summary>Null when the cloud's file could not be read.</summary>
    public GLPointsData? pointsData { get; private set; }

    public Material pointMaterial { get; private set; } = null!;

    protected static float PixelScale => Utils.PixelScale(1);

    /// <summary>Null, with an error in the log, for a file that is missing or damaged.</summary>
    public static GLPointsData? LoadBinaryPoints(string name, Quaternion rotation, float scale)
    {
        try
        {
            byte[] file = Utils.LoadBinaryFromReadOnlyAssets(Application.AssetPath(name))
                ?? throw new InvalidDataException("it is missing");
            return GLPointsData.Read(file, rotation, scale);
        }
        catch (InvalidDataException failure)
        {
            Log.Error($"The point file {name} cannot be used: {failure.Message}.");
            return null;
        }
    }

    public void SetPointsPosition(Vector3 position) => Transform.Position = position;

    public void SetMaxAlpha(float maxAlpha)
    {
        pointParams.MaxAlpha = maxAlpha;
        UpdateAlphaLimit();
    }

    public void UpdateAlphaLimit()
    {
        pointMaterial.SetFloat(MaxAlpha, pointParams.MaxAlpha);
        SceneObject.SetActive(pointParams.MaxAlpha > LeastAlpha);
    }

    public void SetSizeScale(float scale)
    {
        pointParams.SizeScale = scale;
        UpdateScale();
    }

    public void UpdateScale() => Transform.LocalScale = Vector3.One * pointParams.SizeScale;

    public void SetPointAlpha(int pointIndex, float pointAlpha)
    {
        byte alpha = new ColorByte(0, 0, 0, pointAlpha).a;
        if ((uint)pointIndex >= colors.Length || colors[pointIndex].a == alpha)
            return;
        colors[pointIndex].a = alpha;
        mesh.Colors = colors;
    }

    /// <param name="maxRadius">In astronomical units.</param>
    public void SetMeshBounds(double maxRadius) =>
        mesh.Bounds = new Bounds(Transform.Position, Vector3.One * (float)(maxRadius * 10 * AstroConstants.AU));

    /// <summary>White for a point that the cloud does not have.</summary>
    public ColorByte GetColor(int index) => index < pointsData?.Count ? pointsData.Colors[index] : new ColorByte(Color.White);

    public void ApplyTexture(Texture? tex) => pointMaterial.MainTexture = tex;

    /// <summary>Also sets <see cref="pointParams"/>.</summary>
    public virtual GLPointsData? GeneratePoints() => null;

    public virtual void GenerateMeshFromGLPoints()
    {
        if (pointsData is not null)
            Fill(pointsData);
    }

    /// <summary>Sends the points, moved in <see cref="pointsData"/>, to the mesh again.</summary>
    protected void MovePoints()
    {
        if (pointsData is not null)
            mesh.Vertices = pointsData.Points;
    }

    protected static float NextRandom() => (float)SolarSystem.rnd.NextDouble();

    protected static ColorByte RandomGrey(float alpha)
    {
        float grey = 0.25f * NextRandom() + 0.3f;
        return new ColorByte(grey, grey, grey, alpha);
    }

    protected void Fill(GLPointsData data)
    {
        mesh.Vertices = data.Points;
        mesh.Uv2 = Array.ConvertAll(data.Sizes, size => new Vector2(size, size));
        mesh.Colors = colors = Array.ConvertAll(data.Colors, color => new Color32(color.r, color.g, color.b, color.a));
        mesh.Triangles = [.. Enumerable.Range(0, data.Count)];
    }

    protected override void OnCreate()
    {
        var renderer = SceneObject.GetComponent<MeshRenderer>()!;
        (renderer.Mesh, renderer.FrustumCulling) = (mesh, false);
        pointMaterial = renderer.Material;
        pointsData = GeneratePoints();
        GenerateMeshFromGLPoints();

        UpdateScale();
        ApplyParams();
    }

    protected override void LateUpdate()
    {
        if (fittedScale == PixelScale)
            return;
        float growth = PixelScale / fittedScale;
        pointParams.MinSize *= growth;
        pointParams.MaxSize *= growth;
        pointParams.FadeTreshold *= growth;
        ApplyParams();
    }

    void ApplyParams()
    {
        fittedScale = PixelScale;
        pointMaterial.SetFloat("_MinRadius", pointParams.MinSize);
        pointMaterial.SetFloat("_MaxRadius", pointParams.MaxSize);
        pointMaterial.SetFloat("_Attenuation", pointParams.DistanceAttenuation);
        pointMaterial.SetFloat("_FadeThreshold", pointParams.FadeTreshold);
    }
}
