/*
 * Fills one texture property of a material and keeps one reference in the shared texture cache for
 * what it shows. A request resolves a name and size, then goes through Load and OnArrived to
 * Apply, which shows the texture and hands over the reference in Hold. The slot is settled when
 * wanted equals held. Loads may finish late or out of order, so each arrival is checked against
 * wanted.
 */
using Tamu;

/// <summary>One map of a body's surface. It shows the texture it has until the one it wants has arrived.</summary>
/// <param name="kind">Names the folder of the files, and the shader's sampler.</param>
sealed class TextureSlot(string kind)
{
    readonly ShaderProperty property = $"_{kind}Tex";
    Material? material;
    Texture2D? texture;
    TextureLoadItem? wanted;

    /// <summary>The cache entry to which this slot holds a reference.</summary>
    TextureLoadItem? held;

    /// <summary>
    /// Set once there is nothing to show; Request then returns at once, even after a new Bind.
    /// </summary>
    bool isMissing;

    public bool IsUsed => material is not null;

    public bool IsPrepared => !IsUsed || isMissing || (texture is not null && wanted == held);

    public void Bind(Material? newMaterial)
    {
        material?.SetTexture(property, null);
        material = newMaterial is not null && newMaterial.HasProperty(property) ? newMaterial : null;
        material?.SetTexture(property, texture);
        if (IsUsed)
            return;
        (texture, wanted) = (null, null);
        Hold(null);
    }

    public void Request(string baseName, int level, int blurIndex)
    {
        if (!IsUsed || isMissing)
            return;

        string key = $"{kind}/{baseName}";
        if (PlanetUtils.GetTextureName(baseName, kind, blurIndex, out var packaged) is { } path)
        {
            Load(new TextureLoadItem(path, SizeOf(PlanetTextureLimiter.LimitSize(key, level, SizeOf(level)))));
        }
        else if (packaged is not null)
        {
            // A packaged texture has no cache entry, so wanted and held both end as null, which
            // counts as prepared.
            Apply(packaged, fromCache: false);
        }
        else
        {
            isMissing = true;
            Log.Error($"There is no texture {key}; the body is drawn without it.");
        }
    }

    public void TakeCached()
    {
        if (wanted is not null && wanted != held
            && TextureManager.Instance.GetTextureSimple(wanted.filePath, wanted.desiredSize) is { } cached)
            Apply(cached, fromCache: true);
    }

    public void Apply(Texture2D newTexture, bool fromCache)
    {
        texture = newTexture;
        texture.WrapU = TextureWrap.Repeat;
        texture.WrapV = TextureWrap.Clamp;
        material?.SetTexture(property, texture);
        wanted = fromCache ? wanted : null;
        Hold(wanted);
    }

    /// <summary>
    /// Level -2 gives entry 0 shifted right by 2, a quarter of its size.
    /// </summary>
    static int SizeOf(int level) => level < 0 ? Planet.TextureDesiredSizes[0] >> -level : Planet.TextureDesiredSizes[level];

    void Load(TextureLoadItem item)
    {
        if (item == wanted)
            return;
        wanted = item;
        if (item != held)
            TextureManager.Instance.GetTexture(item.filePath, item.desiredSize, arrived => OnArrived(item, arrived));
    }

    void OnArrived(TextureLoadItem item, Texture2D? arrived)
    {
        if (item != wanted)
            return;
        // After a failed load the slot settles for the texture it already shows, and a later
        // request may try again; only an empty slot becomes missing.
        if (arrived is null)
            (wanted, isMissing) = (held, texture is null);
        else
            Apply(arrived, fromCache: true);
    }

    void Hold(TextureLoadItem? item)
    {
        // Add before removing: when both are the same entry, its count would otherwise touch zero
        // and the cache would free the texture being shown.
        if (item is not null)
            TextureManager.Instance.AddRef(item.filePath, item.desiredSize, texture!);
        if (held is not null)
            TextureManager.Instance.RemoveRef(held.filePath, held.desiredSize);
        held = item;
    }
}
