/// <summary>Keeps the texture slots of a body's material filled at the level of detail that is asked for.</summary>
sealed class SurfaceTextures
{
    readonly TextureSlot[] slots = [new("Main"), new("Night"), new("Clouds"), new("Bump"), new("Gloss")];
    string baseName = "";
    int? level, wantedLevel;

    public bool HasClouds => slots[2].IsUsed;

    public bool ArePrepared => level == wantedLevel && !IsLoading;

    bool IsLoading => !Array.TrueForAll(slots, static slot => slot.IsPrepared);

    /// <summary>Moves to a new material, which takes over the textures it has slots for; the others are given back.</summary>
    public void Bind(Material material, string textureBaseName)
    {
        baseName = textureBaseName;
        level = null;
        foreach (var slot in slots)
            slot.Bind(material);
    }

    /// <summary>A level that is loading is finished first, so that a flight skips the levels it rushes through.</summary>
    /// <param name="newLevel">Each level below 0 halves the size of level 0.</param>
    public void Request(int newLevel, int blurIndex)
    {
        wantedLevel = newLevel;
        if (newLevel == level || (level is not null && IsLoading))
            return;
        level = newLevel;
        foreach (var slot in slots)
            slot.Request(baseName, newLevel, blurIndex);
    }

    public void TakeCached()
    {
        foreach (var slot in slots)
            slot.TakeCached();
    }

    public void Apply(int slot, Texture2D texture, bool fromCache) => slots[slot].Apply(texture, fromCache);

    public void ReleaseAll()
    {
        foreach (var slot in slots)
            slot.Bind(null);
    }
}
