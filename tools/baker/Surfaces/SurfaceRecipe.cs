namespace Tamu.Baker;

/// <summary>A natural body's maps: its colours and its relief.</summary>
abstract class SurfaceRecipe : Recipe
{
    /// <summary>The base name of the body's textures in the app.</summary>
    public virtual string Body => Name;

    public override void Bake(Oven oven)
    {
        var globe = new Globe(MapSizes.Of("Main", Body), oven.Random);
        if (Photograph(oven) is { } photograph)
            globe.Cover(photograph);

        Paint(globe);
        WriteMap(oven, "Main", globe.ColourMap());
        WriteMap(oven, "Bump", globe.NormalMap(), DdsFormat.Dxt5);
    }

    /// <summary>The real map that painting starts from, where there is one.</summary>
    protected virtual Picture? Photograph(Oven oven) => null;

    protected abstract void Paint(Globe globe);

    protected void WriteMap(Oven oven, string slot, Picture map, DdsFormat format = DdsFormat.Dxt1)
    {
        int size = MapSizes.Of(slot, Body);
        oven.WriteDds($"DDSTextures/{slot}/{Body}00.dds", map.Resized(size, size), format);
    }
}
