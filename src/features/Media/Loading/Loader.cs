using Tamu.Service.Gallery;
using Tamu.Service.Media;

namespace Tamu.Interface.Media;

/// <summary>Asks the provider for one file of an item at a time, and gives back every texture that it got.</summary>
public class Loader : Component, ILoader
{
    public Material? dummyMaterial, imageMaterial;

    /// <summary>Seconds of real time that a load may take once the provider has started it.</summary>
    public float loadingLimit = 4;

    /// <summary>Uses only the files that have the shape of the one that best covers the screen.</summary>
    public bool keepScreenAspect;

    /// <summary>A texture is here as often as it was delivered: one file may be both the thumbnail and the full size.</summary>
    readonly List<Texture> borrowed = [];

    IMediaDataProvider? dataProvider;
    MediaItem<ImageContent>? media;
    LoadingArgs? loadingArgs;
    RequestTimestamp? currentRequest;

    public event PictureLoadedDelegate? PictureLoaded;

    public event LoadedFailedDelegate? LoadingFailed;

    public Material ImageMaterial => field ??= CopyOf(imageMaterial);

    public Material DummyMaterial => field ??= CopyOf(dummyMaterial);

    public void Init(MediaItem<ImageContent>? media, IMediaDataProvider? mediaDataProvider)
    {
        GiveBackAll();
        (this.media, dataProvider, currentRequest) = (media, mediaDataProvider, null);
        loadingArgs = new LoadingArgs(OnRemoteLoaded, IsFileRequired, LoadingStarted);
    }

    public void Load(Vector2 size)
    {
        if (media is null || dataProvider is null || loadingArgs is null)
            return;
        currentRequest = new RequestTimestamp(FileFor(size), loadingLimit);
        dataProvider.LoadTexture(currentRequest.File, media.Content?.SourceUrl, loadingArgs);
    }

    public void LoadDummy(Vector2 size) =>
        PictureLoaded?.Invoke(DummyMaterial, Resources.Get<Texture2D>(PictureProvider.DummyPathFor(MathF.Max(size.x, size.y))));

    public void Unload(Texture texture)
    {
        if (borrowed.Remove(texture))
            dataProvider?.Unload(texture);
    }

    public bool CanFastLoad(Vector2 size) => dataProvider?.CanFastLoad(FileFor(size), media?.Content?.SourceUrl) ?? false;

    protected override void Update()
    {
        if (currentRequest?.TimeIsOver() == true)
            Fail();
    }

    protected override void OnDestroy() => GiveBackAll();

    static Material CopyOf(Material? given) => new(given ?? Resources.Get<Material>(PictureProvider.BlendedMaterial));

    MediaFile? FileFor(Vector2 size) => LoaderHelper.GetClosestMediaFile(media, size, keepScreenAspect);

    bool IsFileRequired(MediaFile? file) => !IsDestroyed && currentRequest is not null && Equals(currentRequest.File, file);

    void LoadingStarted(MediaFile? file)
    {
        if (IsFileRequired(file))
            currentRequest?.Start();
    }

    void OnRemoteLoaded(MediaFile? file, Texture2D? texture)
    {
        if (!IsFileRequired(file))
        {
            dataProvider?.Unload(texture);
        }
        else if (texture is null)
        {
            Fail();
        }
        else
        {
            texture.Wrap = TextureWrap.Clamp;
            borrowed.Add(texture);
            currentRequest = null;
            PictureLoaded?.Invoke(ImageMaterial, texture);
        }
    }

    void Fail()
    {
        currentRequest = null;
        LoadingFailed?.Invoke();
    }

    void GiveBackAll()
    {
        foreach (var texture in borrowed)
            dataProvider?.Unload(texture);
        borrowed.Clear();
    }

    /// <summary>A request that the provider never starts never runs out of time.</summary>
    sealed class RequestTimestamp(MediaFile? file, float limit)
    {
        double? startedAt;

        public MediaFile? File => file;

        public void Start() => startedAt = Time.Realtime;

        public bool TimeIsOver() => Time.Realtime - startedAt > limit;
    }
}
