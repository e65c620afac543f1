/*
 * Tests the rules that turn a resource name, level and kind into paths, and the cache that stores
 * resources under the same three values. The naming tests call static helpers or a fresh
 * LodResourceLoaderHelper and need no files. The cache tests use entries without an asset, since
 * only the key, the reference count and the persistent table matter. The cache is static, and each
 * test has its own TestHost, which also collects the logged errors.
 */
using static Tamu.LodResourceLoaderHelper;

namespace Tamu.Tests.Lod;

public sealed class LodNamingTests : IDisposable
{
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Earth", 0, "Earth00")]
    [InlineData("Earth", 7, "Earth07")]
    [InlineData("Earth", 12, "Earth12")]
    [InlineData("Earth", 123, "Earth123")]
    [InlineData("Earth", null, "Earth")]
    public void A_level_follows_the_name_in_at_least_two_digits(string name, int? lod, string expected) =>
        Assert.Equal(expected, CombineNameWithLOD(name, lod));

    [Theory]
    [InlineData("Planets/Earth03", "mesh", "Planets/Mesh/Earth03")]
    [InlineData("Planets/Earth03", "template", "Planets/Template/Earth03")]
    [InlineData("Planets/Earth03", "texture", "Planets/Earth03")]
    [InlineData("Earth.obj", "mesh", "Mesh/Earth")]
    public void Meshes_and_templates_lie_in_a_folder_of_their_kind(string name, string kind, string expected)
    {
        Type type = kind switch
        {
            "mesh" => typeof(Mesh),
            "template" => typeof(Template),
            _ => typeof(Texture),
        };
        Assert.Equal(expected, InsertResourceTypeBeforeLastIfNeeded(name, type));
    }

    [Fact]
    public void A_material_texture_lies_in_a_folder_named_for_its_role()
    {
        Assert.Equal("Planets/Night/Earth", CombineMaterialTextureName("Planets/Earth", "Night"));
        Assert.Equal("_NightTex", GetShaderTextureName("Night"));
    }

    [Theory]
    [InlineData(0, 128)]
    [InlineData(1, 256)]
    [InlineData(3, 1024)]
    [InlineData(16, 8388608)]
    [InlineData(25, 1)]
    [InlineData(-7, 1)]
    public void A_level_asks_the_texture_manager_for_a_size(int lod, int pixels) => Assert.Equal(pixels, LODToDesiredSize(lod));

    [Fact]
    public void Levels_are_tried_downward_and_then_without_a_level()
    {
        var helper = new LodResourceLoaderHelper();
        Assert.Equal([3, 2, 1, 0, null], helper.EnumerateLodsToLookup(3));

        // With a list of existing levels only those are tried. Neither 2 nor 3 is at or below 1,
        // so just the name without a level is left.
        helper.ResourceLookupSortedLODList = [2, 3];
        Assert.Equal([null], helper.EnumerateLodsToLookup(1));
    }

    [Fact]
    public void A_texture_file_takes_the_format_asked_for_or_else_the_default()
    {
        var helper = new LodResourceLoaderHelper();
        // An explicit format wins over the default, which is dds until the test changes it.
        string? Local(string name, string? format) => helper.GetFileInPersistentDataPath(name, format, typeof(Texture));
        string folder = Application.PersistentPath;
        Assert.Equal(Path.Join(folder, "Planets/Earth.dds"), Local("Planets/Earth", null));
        Assert.Equal(Path.Join(folder, "Planets/Earth.pvr"), Local("Planets/Earth", "pvr"));

        helper.DefaultTextureFileFormat = "";
        Assert.Equal(Path.Join(folder, "Planets/Earth.png"), Local("Planets/Earth.png", null));
    }

    [Fact]
    public void An_entry_is_known_only_under_its_own_kind()
    {
        var rock = new LodResource<Mesh>(null, "Rock", 2);
        // Counting a resource is what enters it in the cache. It can then be found only with the
        // same name, level and kind, and a null level does not match level 2.
        LodResourceCache.IncrementRefCount(rock);

        Assert.Same(rock, LodResourceCache.GetResource<Mesh>("Rock", 2));
        Assert.False(LodResourceCache.HasResource<Texture>("Rock", 2));
        Assert.Null(LodResourceCache.GetResource<Texture>("Rock", 2));
        Assert.False(LodResourceCache.HasResource<Mesh>("Rock", null));
    }

    [Fact]
    public void A_persistent_entry_stays_reachable_after_its_last_count()
    {
        var first = new LodResource<Mesh>(null, "Rock", 1);
        LodResourceCache.IncrementRefCount(first);
        Assert.True(LodResourceCache.AddPersistentResource(first));
        // A different object with the same key is refused, so the first entry stays the persistent
        // one.
        Assert.False(LodResourceCache.AddPersistentResource(new LodResource<Mesh>(null, "Rock", 1)));

        // The count drops to 0, which would normally remove the entry, but the persistent table
        // still holds it until it is removed there.
        Assert.Equal(0, LodResourceCache.DecrementRefCount(first));
        Assert.Same(first, LodResourceCache.GetResource<Mesh>("Rock", 1));

        Assert.True(LodResourceCache.RemovePersistentResource(first));
        Assert.False(LodResourceCache.HasResource<Mesh>("Rock", 1));
    }

    [Fact]
    public void Giving_back_a_count_that_was_never_taken_is_logged_with_the_key()
    {
        // The count stays at 0 instead of going negative. A null level appears as nothing after
        // "Lod=" in the message.
        Assert.Equal(0, LodResourceCache.DecrementRefCount<Mesh>("Rock", null));
        Assert.Contains(
            "IdentifiedRefCounting.DecrementRefCount: ref count is already 0 for [CacheId: Name=Rock, Lod=, Type=Mesh]",
            host.Errors);

        var twice = new LodResource<Mesh>(null, "Rock", 4);
        LodResourceCache.IncrementRefCount(twice);
        LodResourceCache.IncrementRefCount(twice);
        // Two counts were taken, so the first two calls return 1 and 0. The third finds 0 already
        // and logs the second error of this test.
        Assert.Equal([1, 0, 0], [LodResourceCache.DecrementRefCount(twice), LodResourceCache.DecrementRefCount(twice),
            LodResourceCache.DecrementRefCount(twice)]);
        Assert.Equal(2, host.Errors.Length);
        Assert.Equal(int.MinValue, LodResourceCache.IncrementRefCount<Mesh>(null));
    }

    [Fact]
    public void Emptying_the_persistent_table_disposes_each_entry_once()
    {
        // The table is still empty here, and emptying it must be harmless.
        LodResourceCache.RemoveAndDisposeUnusedPersistentResources();

        Released[] kept = [new("Moon", 0), new("Moon", 1), new("Sun", null)];
        foreach (var entry in kept)
            LodResourceCache.AddPersistentResource(entry);
        LodResourceCache.RemoveAndDisposeUnusedPersistentResources();
        // The second call finds nothing left, so each entry is released once and not twice.
        LodResourceCache.RemoveAndDisposeUnusedPersistentResources();

        Assert.All(kept, entry => Assert.Equal(1, entry.Releases));
        Assert.False(LodResourceCache.HasResource<Mesh>("Moon", 0));
    }

    sealed class Released(string name, int? lod) : LodResource<Mesh>(null, name, lod)
    {
        public int Releases { get; private set; }

        /// <summary>
        /// Counts the call and leaves out the base release, as there is no asset to free.
        /// </summary>
        protected override void Release(bool disposing) => Releases++;
    }
}
