/*
 * Asks the loader for the mesh and material of the target level, puts the arriving handles on two
 * shelves and copies what those show to the renderer. LoadTargetLOD picks the route: both from the
 * kept handles, one joint request, or two separate ones. Each route ends in TakeMesh and
 * TakeMaterial, then FinishLoad. Requests under way sit in loadWorks and must be cancelled before
 * new ones start, or a late answer for a former level would be taken for the present one.
 */
namespace Tamu;

/// <summary>Fills a renderer's mesh and material. The mesh shows only once there is a material.</summary>
public class LodResourceLoaderObject : BaseResourceLoaderObject
{
    public MeshRenderer? meshRenderer;

    /// <summary>By level; a level without one takes the next below.</summary>
    public string?[] shaders = [];

    public string? meshPath;
    public ResourceSourceType meshType;
    public string? texturesPath;
    public ResourceSourceType texturesType;

    /// <summary>Show each of the two as it arrives, instead of both together.</summary>
    public bool meshAndMaterialAreNotSynced;

    public Action<int>? MeshLoaded;
    public Action<int>? MaterialLoaded;
    public Func<int, Dictionary<string, LodMaterialTextureLoadParams>>? materialTextureNameParams;

    readonly LodShelf<Mesh> meshes = new();
    readonly LodShelf<Material> materials = new();
    readonly List<ICancelable> loadWorks = [];

    public LodResource<Mesh>? lodMesh => meshes.Shown;

    public LodResource<Material>? lodMaterial => materials.Shown;

    public override bool IsReady => lodMesh is not null && lodMaterial is not null;

    LodMaterialLoadParams MaterialParams => new() { MaterialTextureNameToParams = materialTextureNameParams?.Invoke(targetLOD) };

    /// <summary>
    /// With shaders A, null, C, level 1 takes two entries and finds A, and level 2 finds C. NoLod
    /// counts as level 0.
    /// </summary>
    public string? ShaderByLOD(int lod) =>
        shaders.Take(Math.Max(lod, 0) + 1).LastOrDefault(name => !string.IsNullOrEmpty(name), shaders.FirstOrDefault());

    public override void UnloadResources()
    {
        // Cancelling comes first so that no late result fills the shelves again. Kept handles
        // outlive this call.
        CancelLoads();
        meshes.Show(null);
        materials.Show(null);
        Present();
        IsLoading = false;
        base.UnloadResources();
    }

    public override void ClearLodCache()
    {
        meshes.ClearKept();
        materials.ClearKept();
    }

    protected override void LoadTargetLOD()
    {
        CancelLoads();
        if (meshAndMaterialAreNotSynced)
            LoadApart();
        else if (meshes.Kept(Lod) is { } mesh && materials.Kept(Lod) is { } material)
            TakeBoth(new LodMeshAndMaterial(mesh, material));
        else
            LoadTogether();
    }

    void LoadTogether() => loadWorks.Add(Loader.EnqueueLoadMeshAndMaterialAsync(
        ShaderByLOD(targetLOD), texturesPath, meshPath, Lod, null, meshType, texturesType, null, MaterialParams).Then(TakeBoth));

    /// <summary>
    /// A pair counts as loaded even when a better handle on display makes a shelf turn down one of
    /// its halves.
    /// </summary>
    void TakeBoth(LodMeshAndMaterial? pair) => FinishLoad(TakeMaterial(pair?.LodMaterial) & TakeMesh(pair?.LodMesh));

    void LoadApart()
    {
        // With no material shown yet, a kept level 0 material stands in, so a mesh that arrives
        // first is visible.
        if (lodMaterial is null && materials.Kept(0) is { } coarse)
        {
            materials.Show(coarse);
            Present();
            MaterialLoaded?.Invoke(0);
        }

        List<bool> outcomes = [];
        // Runs once for each half, in either order; the second outcome ends the load.
        void Note(bool succeeded)
        {
            outcomes.Add(succeeded);
            if (outcomes is [var first, var second])
                FinishLoad(first && second);
        }

        if (meshes.Kept(Lod) is { } kept)
            Note(TakeMesh(kept));
        else
            loadWorks.Add(Loader.LoadMeshAsync(meshPath, Lod, null, meshType).Then(mesh => Note(TakeMesh(mesh))));
        loadWorks.Add(Loader
            .EnqueueLoadMaterialAsync(ShaderByLOD(targetLOD), texturesPath, Lod, null, texturesType, MaterialParams)
            .Then(material => Note(TakeMaterial(material))));
    }

    bool TakeMesh(LodResource<Mesh>? mesh)
    {
        // A refused mesh has already been dropped by the shelf and raises no event, but still
        // counts as a success.
        if (mesh is null || !meshes.Offer(mesh, targetLOD))
            return mesh is not null;
        if (CacheZeroLodIsEnabled)
            meshes.Keep(mesh);
        Present();
        MeshLoaded?.Invoke(targetLOD);
        return true;
    }

    bool TakeMaterial(LodResource<Material>? material)
    {
        // Keeping comes before Offer, which would otherwise dispose a refused level 0 material.
        if (CacheZeroLodIsEnabled && material?.Lod == 0)
            materials.Keep(material);
        if (material is null || !materials.Offer(material, targetLOD))
            return material is not null;
        Present();
        MaterialLoaded?.Invoke(targetLOD);
        return true;
    }

    void Present()
    {
        if (meshRenderer is null)
            return;
        meshRenderer.SharedMaterial = lodMaterial?.Asset;
        meshRenderer.Mesh = lodMaterial is null ? null : lodMesh?.Asset;
    }

    void CancelLoads()
    {
        loadWorks.ForEach(work => work.Cancel());
        loadWorks.Clear();
    }
}
