using Tamu.Service.Media;

namespace Tamu.Interface.Media;

/// <summary>Shows the image of a media item in ever better copies, through the loader and the animator on its object.</summary>
public class MediaPicture : Component
{
    /// <summary>The copies to show, one after the other.</summary>
    public PictureType[] order = [];

    /// <summary>Asks for the full size again when the view's size changes.</summary>
    public bool autoResize;

    /// <summary>Goes straight to the full size when the provider has it in memory.</summary>
    public bool tryFastLoad;

    readonly Queue<PictureType> picturesQueue = [];

    IAnimator? animator;
    ILoader? loader;
    bool downloading, hasMedia, isConnected;
    Vector2 viewSize, remoteLoadSize;

    /// <summary>Raised when a picture, the placeholder included, has become fully visible.</summary>
    public event Action<Texture>? ImageReady;

    public IAnimator Animator => animator ??= Sibling<IAnimator>();

    public ILoader Loader => loader ??= Sibling<ILoader>();

    /// <summary>A better copy is on its way, or still to be asked for.</summary>
    public bool IsLoading => downloading || picturesQueue.Count > 0;

    bool CanRequest => hasMedia && !Vector2.Approximately(viewSize, Vector2.Zero);

    /// <summary>May be called again with another item. Without an item or a provider only the placeholder shows.</summary>
    public void Initialize(MediaItem<ImageContent>? media, IMediaDataProvider? mediaDataProvider)
    {
        Connect();
        remoteLoadSize = Vector2.Zero;
        Loader.Init(media, mediaDataProvider);
        if (hasMedia)
        {
            RefillQueue();
            Animator.ResetView();
        }

        downloading = false;
        hasMedia = true;
        ContinueLoading();
    }

    /// <summary>Forgets the item and starts again from the first copy.</summary>
    public void Reset()
    {
        Connect();
        hasMedia = false;
        RefillQueue();
        ShowDummyIfFirst();
    }

    protected override void OnCreate() => Connect();

    protected override void Start() => ShowDummyIfFirst();

    protected override void OnDestroy()
    {
        if (!isConnected)
            return;
        Animator.PictureHid -= Loader.Unload;
        Animator.PictureReady -= OnPictureReady;
        Animator.ViewSizeChanged -= OnViewSizeChanged;
        Loader.PictureLoaded -= OnPictureLoaded;
        Loader.LoadingFailed -= OnLoadingFailed;
    }

    T Sibling<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"The picture {Name} has no {typeof(T).Name}.");

    void Connect()
    {
        if (isConnected)
            return;
        isConnected = true;
        Animator.PictureHid += Loader.Unload;
        Animator.PictureReady += OnPictureReady;
        Animator.ViewSizeChanged += OnViewSizeChanged;
        Loader.PictureLoaded += OnPictureLoaded;
        Loader.LoadingFailed += OnLoadingFailed;
        RefillQueue();
    }

    void RefillQueue()
    {
        picturesQueue.Clear();
        foreach (var kind in order)
            picturesQueue.Enqueue(kind);
    }

    void ShowDummyIfFirst()
    {
        if (!picturesQueue.TryPeek(out var first) || first != PictureType.Dummy)
            return;
        Animator.ResetView();
        ContinueLoading();
    }

    void ContinueLoading()
    {
        if (downloading)
            return;

        if (!picturesQueue.TryPeek(out var next))
        {
            if (autoResize && hasMedia && !Vector2.Approximately(viewSize, remoteLoadSize))
                Load(PictureType.FullSize);
        }
        else if (tryFastLoad && CanRequest && picturesQueue.Contains(PictureType.FullSize) && Loader.CanFastLoad(viewSize))
        {
            picturesQueue.Clear();
            Load(PictureType.FullSize);
        }
        else if (next == PictureType.Dummy || CanRequest)
        {
            Load(picturesQueue.Dequeue());
        }
    }

    void Load(PictureType kind)
    {
        downloading = true;
        switch (kind)
        {
            case PictureType.FullSize:
                Loader.Load(remoteLoadSize = viewSize);
                break;
            case PictureType.Thumbnail:
                Loader.Load(Vector2.Zero);
                break;
            default:
                Loader.LoadDummy(Screen.Size);
                break;
        }
    }

    void OnPictureLoaded(Material material, Texture texture)
    {
        downloading = false;
        Animator.Animate(material, texture);
        ContinueLoading();
    }

    void OnLoadingFailed()
    {
        downloading = false;
        picturesQueue.Clear();
    }

    void OnPictureReady(Texture texture) => ImageReady?.Invoke(texture);

    void OnViewSizeChanged(Vector2 size)
    {
        viewSize = size;
        ContinueLoading();
    }
}
