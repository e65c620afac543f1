/*
 * Builds materials, fills their textures and joins a mesh and a material into one result. The
 * public loading methods merge their material arguments into a single request with TuneMaterial;
 * LoadMaterial then makes the material and fills one TextureSlot after another. The texture
 * handles become children of the LodMaterial, so disposing it gives them back as well. The Enqueue
 * forms pass the work through EnqueueLoadResource, except that a material which needs no texture
 * loaded is made directly. Pair waits for two loads and hands out both or neither.
 */
using static Tamu.LodResourceLoaderHelper;

namespace Tamu;

// Every request gets a material of its own; only the textures in it are shared.
public sealed partial class LodResourceLoader
{
    /// <summary>A texture that a material's shader has a place for.</summary>
    sealed record TextureSlot(string Property, LodMaterialTextureLoadParams Request);

    /// <summary>
    /// If the work is complete on return, the callback is not called and the result is in
    /// LoadedResource.
    /// </summary>
    public LodResourceLoadWork<LodResource<Material>> LoadMaterialAsync(
        string? shaderName, string? name, int? lod, Action<LodResource<Material>?>? callback,
        ResourceSourceType? sourceType = null, LodMaterialLoadParams? loadParams = null) =>
        LoadMaterial(TuneMaterial(loadParams, shaderName, null, name, lod, sourceType)).Notify(callback);

    public LodResourceLoadWork<LodResource<Material>> LoadMaterialAsync(
        Material materialToFill, string? name, int? lod, Action<LodResource<Material>?>? callback,
        ResourceSourceType? sourceType = null, LodMaterialLoadParams? loadParams = null) =>
        LoadMaterial(TuneMaterial(loadParams, null, materialToFill, name, lod, sourceType)).Notify(callback);

    public LodResourceLoadWork<LodResource<Material>> EnqueueLoadMaterialAsync(
        string? shaderName, string? name, int? lod, Action<LodResource<Material>?>? callback,
        ResourceSourceType? sourceType = null, LodMaterialLoadParams? loadParams = null) =>
        EnqueueLoadMaterial(TuneMaterial(loadParams, shaderName, null, name, lod, sourceType), callback);

    public LodResourceLoadWork<LodResource<Material>> EnqueueLoadMaterialAsync(
        Material materialToFill, string? name, int? lod, Action<LodResource<Material>?>? callback,
        ResourceSourceType? sourceType = null, LodMaterialLoadParams? loadParams = null) =>
        EnqueueLoadMaterial(TuneMaterial(loadParams, null, materialToFill, name, lod, sourceType), callback);

    /// <summary>Null unless both halves load.</summary>
    public LodResourceLoadWork<LodMeshAndMaterial> LoadMeshAndMaterialAsync(
        string? shaderName, string? name, string? meshName, int? lod, Action<LodMeshAndMaterial?>? callback,
        ResourceSourceType? meshSourceType = null, ResourceSourceType? textureSourceType = null,
        LodMeshLoadParams? meshParams = null, LodMaterialLoadParams? materialParams = null) => Pair(
        LoadMeshAsync(meshName ?? name, lod, null, meshSourceType, meshParams),
        LoadMaterialAsync(shaderName, name, lod, null, textureSourceType, materialParams)).Notify(callback);

    /// <inheritdoc cref="LoadMeshAndMaterialAsync"/>
    public LodResourceLoadWork<LodMeshAndMaterial> EnqueueLoadMeshAndMaterialAsync(
        string? shaderName, string? name, string? meshName, int? lod, Action<LodMeshAndMaterial?>? callback,
        ResourceSourceType? meshSourceType = null, ResourceSourceType? textureSourceType = null,
        LodMeshLoadParams? meshParams = null, LodMaterialLoadParams? materialParams = null) => EnqueueLoadResource(
        () => LoadMeshAndMaterialAsync(
            shaderName, name, meshName, lod, null, meshSourceType, textureSourceType, meshParams, materialParams),
        callback);

    /// <summary>
    /// The request's own offset and scale win over the helper's defaults; where both are null the
    /// material keeps its values.
    /// </summary>
    public void SetTextureForMaterialInternal(
        Texture? texture, string property, Material material, LodMaterialTextureLoadParams? loadParams)
    {
        material.SetTexture(property, texture);
        if ((loadParams?.TextureOffset ?? Helper.DefaultMaterialTextureOffset) is { } offset)
            material.SetTextureOffset(property, offset);
        if ((loadParams?.TextureScale ?? Helper.DefaultMaterialTextureScale) is { } scale)
            material.SetTextureScale(property, scale);
    }

    static LodMaterialLoadParams TuneMaterial(
        LodMaterialLoadParams? given, string? shaderName, Material? material, string? name, int? lod,
        ResourceSourceType? sourceType) =>
        Tune(given, name, lod, sourceType) with
        {
            ShaderName = given?.ShaderName ?? shaderName,
            MaterialToFill = given?.MaterialToFill ?? material,
        };

    /// <summary>
    /// The result is null without a name, even if a material to fill was given. That material wins
    /// over a shader name; without it, a shader that cannot be found also gives null.
    /// </summary>
    static Material? MaterialFor(LodMaterialLoadParams request) =>
        request.Name is null ? null
        : request.MaterialToFill
            ?? (request.ShaderName is { } name && Shader.Find(name) is { } shader ? new Material(shader) : null);

    /// <summary>
    /// Roles that the shader has no property for are skipped, so their textures are never
    /// requested. Each texture's name is made from the material's name and the role, unless the
    /// caller's entry for that role sets one.
    /// </summary>
    IEnumerable<TextureSlot> SlotsOf(Material material, LodMaterialLoadParams request) =>
        (request.MaterialTextureNames ?? [.. Helper.MaterialTextureNames])
        .Distinct()
        .Where(role => material.HasProperty(GetShaderTextureName(role)))
        .Select(role => new TextureSlot(GetShaderTextureName(role), Tune(
            request.MaterialTextureNameToParams?.GetValueOrDefault(role),
            CombineMaterialTextureName(request.Name!, role), request.Lod, request.SourceType)));

    /// <summary>Loads the textures one after another. One that fails leaves its place empty.</summary>
    LodResourceLoadWork<LodResource<Material>> LoadMaterial(LodMaterialLoadParams request)
    {
        if (MaterialFor(request) is not { } material)
            return LodResourceLoadWork<LodResource<Material>>.Completed(null);

        var work = new LodResourceLoadWork<LodResource<Material>>();
        var slots = new Queue<TextureSlot>(SlotsOf(material, request));
        List<IDisposable?> textures = [];
        // The handle is made before any texture has arrived and reads the list only on release, so
        // textures added later are covered. Cancelling at the second of three textures thus gives
        // back the first, and destroys the material unless the caller supplied it.
        var handle = new LodMaterial(material, request.Name!, request.Lod, textures, material == request.MaterialToFill);
        work.OnCancel(handle.Dispose);
        FillNext();
        return work;

        void FillNext()
        {
            if (!slots.TryDequeue(out var slot))
            {
                work.Complete(handle);
                return;
            }

            // Await runs the continuation at once for a load that is already complete, and never
            // after a cancellation, which ends the chain of FillNext calls.
            work.Await(Load<Texture>(slot.Request), texture =>
            {
                // A failed load adds null, which the release passes over.
                textures.Add(texture);
                if (texture is not null)
                    SetTextureForMaterialInternal(texture.Asset, slot.Property, material, slot.Request);
                FillNext();
            });
        }
    }

    LodResourceLoadWork<LodResource<Material>> EnqueueLoadMaterial(
        LodMaterialLoadParams request, Action<LodResource<Material>?>? callback)
    {
        // The probe only tells which textures the shader has places for, so it is destroyed below
        // unless it is the caller's own material.
        var probe = MaterialFor(request);
        // A material without slots needs no loading, since All is true for an empty sequence.
        bool needsLoading = probe is not null
            && !SlotsOf(probe, request).All(slot => LodResourceCache.HasResource<Texture>(slot.Request.Name, slot.Request.Lod));
        if (probe != request.MaterialToFill)
            probe?.DestroyNow();
        // The direct path leaves the callback out, as Notify does for completed work: the caller
        // finds the result in the returned work.
        return needsLoading ? EnqueueLoadResource(() => LoadMaterial(request), callback) : LoadMaterial(request);
    }

    static LodResourceLoadWork<LodMeshAndMaterial> Pair(
        LodResourceLoadWork<LodResource<Mesh>> meshLoad, LodResourceLoadWork<LodResource<Material>> materialLoad)
    {
        var work = new LodResourceLoadWork<LodMeshAndMaterial>();
        // Then, unlike Await, does not tie the material load to this work, so its cancellation is
        // registered by hand.
        work.OnCancel(materialLoad.Cancel);
        // A half that has already arrived keeps its result when its load is cancelled, so it must
        // be disposed separately.
        work.OnCancel(DisposeHalves);
        // Both loads were started before this call; if the material comes first, its work holds it
        // until the mesh is there.
        work.Await(meshLoad, mesh => materialLoad.Then(material =>
        {
            if (mesh is null || material is null)
                DisposeHalves();
            work.Complete(mesh is null || material is null ? null : new LodMeshAndMaterial(mesh, material));
        }));
        return work;

        void DisposeHalves()
        {
            meshLoad.LoadedResource?.Dispose();
            materialLoad.LoadedResource?.Dispose();
        }
    }
}
