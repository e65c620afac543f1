namespace Tamu;

/// <summary>Two handles that were asked for together. Disposing the pair disposes both.</summary>
public sealed record LodMeshAndMaterial(LodResource<Mesh> LodMesh, LodResource<Material> LodMaterial) : IDisposable
{
    public void Dispose()
    {
        LodMesh.Dispose();
        LodMaterial.Dispose();
    }
}
