using System.Globalization;
using Tamu.MathLib;

namespace Tamu.Interface.Alerts;

// Only the cells that face the viewer have meshes, and those are joined again only when one of them has changed.
public sealed partial class TextDrum
{
    static readonly ShaderProperty Tint = "_Color", CentralBand = "_Central";

    public Font font = Font.Default;

    /// <summary>In points. The style sheet's size for <see cref="fontSizeTag"/> replaces it, if there is a tag.</summary>
    public int fontSize = 17;

    public string fontSizeTag = "";
    public Material? material;
    public GetStringDelegate? GetString;

    readonly Dictionary<int, string> strings = [];
    Mesh?[] poiMeshes = [];
    int[] cellIndices = [];
    MeshRenderer meshRenderer = null!;
    Camera? seeingCamera;
    int? shownIndex;
    float shownScale;

    public delegate string GetStringDelegate(int index);

    /// <summary>Every label that has come into view, by its index.</summary>
    public IReadOnlyDictionary<int, string> Strings => strings;

    /// <summary>Makes the drum ask for its labels again.</summary>
    public void Invalidate()
    {
        foreach (Mesh? label in poiMeshes)
            label?.Destroy();
        Array.Clear(poiMeshes);
        shownIndex = null;
    }

    public override void OnLayout()
    {
        finalColor = color.WithAlpha(color.a * finalAlpha);
        material?.SetColor(Tint, finalColor);
        material?.SetFloat(CentralBand, CellHeight / 2 * PixelScale);
    }

    protected override void OnCreate()
    {
        if (fontSizeTag.Length > 0)
            fontSize = Styles.Instance.FontSizeByKey(fontSizeTag);
        meshRenderer = SceneObject.GetOrAddComponent<MeshRenderer>();
        meshRenderer.Mesh ??= new Mesh();
        meshRenderer.SharedMaterial = material;
        meshRenderer.FrustumCulling = false;
        meshRenderer.WillRender += WillRender;
        GetString ??= index => index.ToString(CultureInfo.InvariantCulture);
        (poiMeshes, cellIndices) = (new Mesh?[ItemCount], new int[ItemCount]);
        Font.TextureRebuilt += Invalidate;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsMoving = false;
        Invalidate();
    }

    protected override void OnPause(bool paused) => Invalidate();

    protected override void OnDestroy()
    {
        Font.TextureRebuilt -= Invalidate;
        meshRenderer.Mesh?.Destroy();
    }

    /// <summary>Other texts may have rearranged the font's texture since the update, and a new drum has had none.</summary>
    void WillRender(Camera camera)
    {
        seeingCamera = camera;
        if (shownIndex is null)
            ShowLabels();
    }

    void ShowTurn()
    {
        Transform.Rotation = Quaternion.Euler((float)(scrollPosition % 360), 0, 0);
        if (shownScale != PixelScale)
            Invalidate();
        if (shownIndex != CurrentIndex)
            ShowLabels();
    }

    void ShowLabels()
    {
        (shownIndex, shownScale) = (CurrentIndex, PixelScale);
        Mesh drum = meshRenderer.Mesh!;
        drum.Clear();
        int reach = poiMeshes.Length / 4 + 1;
        for (int index = CurrentIndex - reach; index <= CurrentIndex + reach; index++)
            drum.Append(LabelOf(index), Matrix4x4.Identity);
        material?.MainTexture = font.Texture;
    }

    Mesh LabelOf(int index)
    {
        int cell = MathEx.Remainder(index, poiMeshes.Length);
        if (poiMeshes[cell] is { } kept && cellIndices[cell] == index)
            return kept;

        string text = strings[index] = GetString!(index);
        Mesh label = POIMeshBuilder.Instance.BuildPlainTextMesh(text, font, (int)(fontSize * PixelScale));

        // Bent about the middle of the line and not of the letters, so that all drums share a baseline.
        label.Bounds = default;
        POIMeshBuilder.Instance.MakeCylindricalMesh((float)(-cell * Step), Radius * PixelScale, label);
        poiMeshes[cell]?.Destroy();
        cellIndices[cell] = index;
        return poiMeshes[cell] = label;
    }
}
