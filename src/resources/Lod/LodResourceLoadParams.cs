namespace Tamu;

/// <summary>Describes a request. What is set here wins over the arguments of the call; the loader never changes it.</summary>
public record LodResourceLoadParams
{
    public string? Name { get; set; }

    public int? Lod { get; set; }

    public ResourceSourceType? SourceType { get; set; }
}

public record LodSimpleResourceLoadParams : LodResourceLoadParams
{
    /// <summary>A path or address in place of the one made from the name. No lower level is tried then.</summary>
    public string? CustomFullName { get; set; }
}

public sealed record LodMeshLoadParams : LodSimpleResourceLoadParams;

public sealed record LodSceneObjectLoadParams : LodSimpleResourceLoadParams;

public record LodTextureLoadParams : LodSimpleResourceLoadParams
{
    /// <summary>The file's extension, without the dot.</summary>
    public string? TextureFormat { get; set; }
}

public sealed record LodMaterialTextureLoadParams : LodTextureLoadParams
{
    public Vector2? TextureOffset { get; set; }

    public Vector2? TextureScale { get; set; }
}

public sealed record LodMaterialLoadParams : LodResourceLoadParams
{
    public string? ShaderName { get; set; }

    /// <summary>A material of the caller's to set the textures in, instead of a new one.</summary>
    public Material? MaterialToFill { get; set; }

    public string? TextureFormat { get; set; }

    /// <summary>By role, such as "Main" or "Night".</summary>
    public Dictionary<string, LodMaterialTextureLoadParams>? MaterialTextureNameToParams { get; set; }

    /// <summary>The roles to consider; by default the loader's.</summary>
    public List<string>? MaterialTextureNames { get; set; }
}
