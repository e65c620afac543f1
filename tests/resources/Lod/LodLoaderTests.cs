/*
 * Tests level-of-detail loading from request to release, with real files in the host's persistent
 * folder and a host that is stepped by hand. Put writes a file, a Loader call returns a work item,
 * and Finish steps the host until that item completes. The handle that comes back keeps the asset
 * alive, so most tests dispose handles and step again to see when the asset is destroyed. Later
 * tests cover the loader objects that sit on scene objects, and the archive, bundle and plug-in
 * loaders beneath.
 */
using Tamu.NativeLoader;
using Tamu.Tests.Raw;
using static Tamu.ResourceSourceType;

namespace Tamu.Tests.Lod;

public sealed class LodLoaderTests : IDisposable
{
    /// <summary>
    /// The corners span 0 to 2 along x, so a mesh read from this text has a width of 2, which a
    /// test uses to recognise it.
    /// </summary>
    const string Triangle = "v 0 0 0\nv 0 1 0\nv 2 0 0\nf 1 2 3";

    readonly TestHost host = new();

    /// <summary>
    /// The host field is initialised before this body runs, so the dispatcher is set up inside a
    /// running host.
    /// </summary>
    public LodLoaderTests() => Dispatcher.Instance.Ensure();

    static LodResourceLoader Loader => LodResourceLoader.MainLoader;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Returns null when the work completes without a resource. The caller owns the handle and must
    /// dispose it where the asset's lifetime matters.
    /// </summary>
    T? Finish<T>(LodResourceLoadWork<T> work) where T : class, IDisposable
    {
        host.StepUntil(() => work.IsCompleted);
        return work.LoadedResource;
    }

    /// <summary>
    /// Returns the full path with its extension. The relative path is joined unchecked, which lets
    /// a test place a file outside the persistent folder with "../".
    /// </summary>
    static string Put(string relativePath, byte[] contents)
    {
        string path = Path.Join(Application.PersistentPath, relativePath);
        AtomicFile.Write(path, contents);
        return path;
    }

    [Fact]
    public void A_lower_level_stands_in_is_shared_and_goes_with_its_last_handle()
    {
        // Only level 1 exists, so the request for level 3 steps down through 2 and settles on 1.
        Put("Planets/Mesh/Rock01.engine3d", Archives.Zip(("Rock01.obj", Triangle)));
        var first = Finish(Loader.LoadMeshAsync("Planets/Rock", 3, null))!;
        var mesh = first.Asset!;
        Assert.Equal((1, 2f), (first.Lod, mesh.Bounds.Size.x));

        // The handle is filled before the call returns, which is why the next line can read it
        // without stepping the host. The callback fails the test if it is called.
        var again = Loader.EnqueueLoadMeshAsync("Planets/Rock", 3, _ => Assert.Fail("A cache hit calls nobody."));
        Assert.Same(mesh, again.LoadedResource!.Asset);

        first.Dispose();
        // Destruction may take a few steps after a handle is disposed, so the host is stepped
        // before checking in both directions: alive with one handle left, destroyed with none.
        host.Step(5);
        Assert.False(mesh.IsDestroyed);
        again.LoadedResource.Dispose();
        host.Step(5);
        Assert.True(mesh.IsDestroyed);
        Assert.False(LodResourceCache.HasResource<Mesh>("Planets/Rock", 1));
    }

    [Fact]
    public void Requests_that_cannot_be_served_complete_at_once_with_nothing()
    {
        // The file really exists outside the persistent folder, so the empty results below show
        // that the path is refused, not that the file is missing.
        Put("../outside.dds", TextureFiles.Dds(8));
        Assert.All(
            [
                Loader.LoadTextureAsync(null, 0, null), Loader.LoadTextureAsync("../outside", 0, null, LocalFile),
                Loader.LoadTextureAsync("../outside", 0, null, DownloadableFile),
                Loader.LoadTextureAsync("missing", 0, null, LocalFile),
            ],
            work => Assert.True(work is { IsCompleted: true, LoadedResource: null }));
        Assert.True(Loader.LoadSceneObjectAsync("any", 0, null).IsCompleted);
        Assert.True(Loader.LoadMaterialAsync("No/Such/Shader", "any", 0, null).IsCompleted);
    }

    [Fact]
    public void A_texture_is_downloaded_once_and_read_at_the_size_of_its_level()
    {
        using var site = new TempFolder();
        File.WriteAllBytes(site["Map.dds"], TextureFiles.Dds(512));
        // The server is gone when this block ends, so the second load can only succeed from the
        // copy that the first one saved.
        using (var server = new Tamu.Stub.StubServer())
        {
            server.ServeFolder(site.Path);
            Loader.Helper.DefaultServerPrefix = server.Address;
            // Level 1 asks for 256 pixels, which is the second mip level of the 512-pixel file.
            // Level 0 below asks for 128 and gets the third level of the same file.
            Assert.Equal(256, Finish(Loader.LoadTextureAsync("Map", 1, null, DownloadableFile))!.Asset!.Width);
        }

        Assert.Equal(128, Finish(Loader.LoadTextureAsync("Map", 0, null, DownloadableFile))!.Asset!.Width);
    }

    [Fact]
    public void The_queue_goes_on_past_cancelled_requests_and_a_callback_that_throws()
    {
        Put("Map.dds", TextureFiles.Dds(512));
        List<int> heard = [];
        // Four requests, for levels 0 to 3, are queued before the host is stepped. The callback
        // notes its level before it throws for level 2, so a throwing callback still shows up in
        // the list.
        var works = Enumerable.Range(0, 4).Select(lod => Loader.EnqueueLoadTextureAsync("Map", lod, _ =>
        {
            heard.Add(lod);
            Assert.NotEqual(2, lod);
        }, LocalFile)).ToArray();
        works[0].Cancel();
        works[1].Cancel();
        // Waiting for the last request is enough, because the queue has to get past the two
        // cancelled ones and the throwing one to reach it.
        Finish(works[3]);
        Assert.Equal([2, 3], heard);
        Assert.Contains("callback crash", Assert.Single(host.Errors));
        // 128 is the size for level 0, the first cancelled request, so the cancelled load has left
        // no texture behind in the manager.
        Assert.Null(TextureManager.Instance.GetTextureSimple(Path.Join(Application.PersistentPath, "Map"), 128));
    }

    [Fact]
    public void An_object_whose_listener_throws_does_not_block_the_queue()
    {
        // The source does not exist, so loading fails and the listener throws when it is told of a
        // real level. NoLod is let through without throwing.
        new SceneObject().Add(new TemplateResourceLoaderObject
        {
            sourcePath = "Missing",
            LoadingFailed = lod =>
            {
                if (lod != BaseResourceLoaderObject.NoLod)
                    throw new InvalidOperationException();
            },
        }).LoadResources();
        Put("Map.dds", TextureFiles.Dds(128));
        // This request shares the queue with the failed object and completes only if the
        // listener's exception did not stop it.
        Assert.NotNull(Finish(Loader.EnqueueLoadTextureAsync("Map", 0, null, LocalFile)));
    }

    [Fact]
    public void A_persistent_resource_outlives_its_callers_handle_until_it_is_given_up()
    {
        Put("Mesh/Rock01.engine3d", Archives.Zip(("Rock01.obj", Triangle)));
        var first = Finish(Loader.LoadMeshAsync("Rock", 1, null, LocalAssetArchive, null, makePersistent: true))!;
        var mesh = first.Asset!;
        first.Dispose();
        host.Step(5);
        // Reading LoadedResource without stepping shows that the mesh is still cached, although
        // its only handle was disposed. The using gives this second handle back too, so only
        // persistence keeps the mesh alive afterwards.
        using (var again = Loader.LoadMeshAsync("Rock", 1, null, LocalAssetArchive, null, makePersistent: true).LoadedResource)
            Assert.Same(mesh, again!.Asset);
        host.Step(5);
        Assert.False(mesh.IsDestroyed);

        // Persistent entries that nobody holds are given up here, and the mesh is destroyed within
        // the next steps.
        LodResourceCache.RemoveAndDisposeUnusedPersistentResources();
        host.Step(5);
        Assert.True(mesh.IsDestroyed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_material_takes_each_texture_by_its_role_and_leaves_a_filled_material_to_its_owner(bool withRecord)
    {
        // Both files exist in both cases, so which texture gets loaded depends only on whether
        // there is a record for the "Main" role.
        Put("Maps/Other.dds", TextureFiles.Dds(512));
        Put("Planets/Main/Rock.dds", TextureFiles.Dds(512));
        var material = new Material("Unlit/Texture");
        // This scale is set beforehand to show who wins: the record overwrites it with (2, 1),
        // while without a record the material keeps (3, 3).
        material.SetTextureScale("_MainTex", new Vector2(3, 3));
        Dictionary<string, LodMaterialTextureLoadParams> records = new()
        {
            ["Main"] = new() { Name = "Maps/Other", TextureOffset = new Vector2(0.5f, 0), TextureScale = new Vector2(2, 1) },
        };
        var loadParams = new LodMaterialLoadParams { MaterialTextureNameToParams = withRecord ? records : null };

        var handle = Finish(Loader.LoadMaterialAsync(material, "Planets/Rock", 1, null, LocalFile, loadParams))!;
        var texture = material.MainTexture!;
        Assert.Same(material, handle.Asset);
        Assert.Equal(256, texture.Width);
        Assert.Equal(withRecord, LodResourceCache.HasResource<Texture>("Maps/Other", 1));
        Assert.Equal(!withRecord, LodResourceCache.HasResource<Texture>("Planets/Main/Rock", 1));
        Assert.Equal(
            withRecord ? (new Vector2(0.5f, 0), new Vector2(2, 1)) : (Vector2.Zero, new Vector2(3, 3)),
            (material.GetTextureOffset("_MainTex"), material.GetTextureScale("_MainTex")));

        handle.Dispose();
        // Disposing the handle releases the texture that the loader put in, but the material was
        // passed in by the caller and must survive.
        host.StepUntil(() => texture.IsDestroyed);
        Assert.False(material.IsDestroyed);
    }

    [Fact]
    public void A_cancelled_pair_gives_back_the_half_that_had_arrived()
    {
        Put("Mesh/Rock00.engine3d", Archives.Zip(("Rock00.obj", Triangle)));
        Put("Main/Rock.dds", TextureFiles.Dds(128));
        // With the mesh already in the cache, the pair below can get its mesh half at once while
        // the texture still has to be read.
        var held = Finish(Loader.LoadMeshAsync("Rock", 0, null, LocalAssetArchive))!;
        var mesh = held.Asset!;
        Loader.LoadMeshAndMaterialAsync("Unlit/Texture", "Rock", null, 0, null, LocalAssetArchive, LocalFile).Cancel();
        held.Dispose();
        // If the cancelled pair kept its reference to the mesh, disposing the held handle would
        // not be enough and this wait would never be met.
        host.StepUntil(() => mesh.IsDestroyed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_follows_its_level_and_releases_everything_when_it_goes(bool apart)
    {
        Put("Mesh/Rock00.engine3d", Archives.Zip(("Rock00.obj", Triangle)));
        Put("Main/Rock.dds", TextureFiles.Dds(512));
        // The object reads this variable through NeededLOD, so changing it later is how the test
        // moves the object to another level.
        int needed = 0;
        var rock = new SceneObject();
        var renderer = rock.AddComponent<MeshRenderer>();
        rock.Add(new LodResourceLoaderObject
        {
            isAutoLoad = true,
            NeededLOD = () => needed,
            meshRenderer = renderer,
            shaders = ["Unlit/Texture", ""],
            meshPath = "Rock",
            meshType = LocalAssetArchive,
            texturesPath = "Rock",
            texturesType = LocalFile,
            meshAndMaterialAreNotSynced = apart,
            CacheZeroLodIsEnabled = true,
        });
        host.StepUntil(() => renderer.Mesh is not null && renderer.SharedMaterial?.MainTexture?.Width == 128);
        // Level 2 asks for 128 × 4 = 512 pixels. Only the level 0 mesh exists, so the texture
        // alone shows the change.
        needed = 2;
        host.StepUntil(() => renderer.SharedMaterial!.MainTexture!.Width == 512);

        // Both assets are taken out before the object is destroyed, so that they can still be
        // watched afterwards. The mesh is level 0, and it must go even though
        // CacheZeroLodIsEnabled is set.
        var (mesh, texture) = (renderer.Mesh!, renderer.SharedMaterial!.MainTexture!);
        rock.Destroy();
        host.StepUntil(() => mesh.IsDestroyed && texture.IsDestroyed);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_template_object_asks_until_its_template_is_there()
    {
        int failures = 0;
        var holder = new SceneObject().Add(
            new TemplateResourceLoaderObject { isAutoLoad = true, sourcePath = "Late", LoadingFailed = _ => failures++ });
        // A second failure proves that the object tries again by itself. Registering the template
        // only then shows that a later attempt picks it up without a new call.
        host.StepUntil(() => failures == 2);
        Template.Register("Late", _ => { });
        host.StepUntil(() => holder.IsReady);
        Assert.NotNull(holder.Transform.Find("Late"));
    }

    [Fact]
    public void An_archive_stays_open_until_each_of_its_assets_is_given_back()
    {
        // The face in bad.obj points to vertex 9 while the file has one vertex, so that asset
        // loads as null beside two good ones.
        string path = Put(
            "two.engine3d", Archives.Zip(("a.obj", Triangle), ("b.obj", Triangle), ("bad.obj", "v 0 0 0\nf 1 1 9")));
        List<Mesh?> meshes = [];
        foreach (string name in new[] { "a", "a", "bad", "b" })
            AssetArchiveLoader.LoadAsset<Mesh>(path, name, meshes.Add);
        host.StepUntil(() => meshes.Count == 4);
        Assert.Same(meshes[0], meshes[1]);
        Assert.Null(meshes[2]);

        // Gives back both references to "a" and the null for "bad", so unloading null must be
        // harmless. The mesh from "b" has to live on until its own turn.
        meshes.Take(3).ToList().ForEach(AssetArchiveLoader.UnloadAsset);
        Assert.False(meshes[3]!.IsDestroyed);
        AssetArchiveLoader.UnloadAsset(meshes[3]);
        Assert.True(meshes[3]!.IsDestroyed);
    }

    [Fact]
    public void A_request_without_a_name_is_answered_later_with_nothing()
    {
        string path = Put("one.engine3d", Archives.Zip(("a.obj", Triangle)));
        List<object?> answers = [];
        AssetArchiveLoader.LoadAsset<Mesh>(path, null, answers.Add);
        AssetArchiveLoader.LoadAsset<Mesh>(null, "a", answers.Add);
        EngineResourcesLoader.LoadAsync<TextAsset>(null, answers.Add);
        // The archive may be opened even when no texture is found in it, so the callback unloads
        // it whenever one is handed over.
        TextureLoader.LoadTextureFromBundle(path, null!, (texture, archive) =>
        {
            answers.Add(texture);
            archive?.Unload(withAssets: true);
        });
        // None of the four callbacks may run inside its own call, so callers can rely on the
        // answer coming later even for a request that cannot succeed.
        Assert.Empty(answers);

        host.StepUntil(() => answers.Count == 4);
        Assert.All(answers, Assert.Null);
    }

    [Fact]
    public void The_plug_in_loader_delivers_what_a_plug_in_reads_and_nothing_without_one()
    {
        List<Texture2D?> delivered = [];
        // No plug-in is provided yet, so this load has to deliver null. The same request is
        // repeated once there is one.
        new QLoader().Load(new TextureLoadItem("map", 64), (_, texture) => delivered.Add(texture));
        host.Step(3);
        Host.Provide<ITextureLoaderPlugin>(new BlankPlugin());
        new QLoader().Load(new TextureLoadItem("map", 64), (_, texture) => delivered.Add(texture));
        host.Step(3);
        Assert.True(delivered is [null, { Width: 64, HasMipmaps: true }]);
    }

    sealed class BlankPlugin : ITextureLoaderPlugin
    {
        OnDataLoadedCallback? dataLoaded;
        OnTextureLoadedCallback? textureLoaded;

        public void CreateLoader() { }

        public bool FileExists(string path) => true;

        /// <summary>
        /// Reports a square picture of the requested width before returning. The loader must have
        /// set its callbacks by then, otherwise the call throws.
        /// </summary>
        public void LoadData(string basePath, int width, bool sync) => dataLoaded!(sync, width, width, 1);

        /// <summary>
        /// Nothing is reported until the returned action is run, so the loader decides when the
        /// texture counts as loaded.
        /// </summary>
        public Action PrepareLoadTexture(Texture2D texture, bool mipmap, bool sync) => () => textureLoaded!(sync);

        public Action PrepareFreeTexture(Texture2D texture) => () => { };

        public void Reset() { }

        public void SetOnDataLoadedCallback(OnDataLoadedCallback callback) => dataLoaded = callback;

        public void SetOnTextureLoadedCallback(OnTextureLoadedCallback callback) => textureLoaded = callback;
    }
}
