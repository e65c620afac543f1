namespace Tamu;

/// <summary>Keeps an object supplied with the resources of the level of detail that it needs.</summary>
public class BaseResourceLoaderObject : Component
{
    public const int NoLod = -1;

    /// <summary>Ask <see cref="NeededLOD"/> every frame.</summary>
    public bool isAutoLoad;

    public Func<int>? NeededLOD;
    public Action<int>? LoadingComplete;
    public Action<int>? LoadingFailed;

    public bool IsLoading { get; protected set; }

    /// <summary>The level last asked for.</summary>
    public int targetLOD { get; protected set; } = NoLod;

    /// <summary>The level that requests name: none for an object that has no levels.</summary>
    public int? Lod => NeededLOD is null ? null : targetLOD;

    public virtual bool IsReady => true;

    /// <summary>Keep handles for the next time that their level is needed.</summary>
    public bool CacheZeroLodIsEnabled
    {
        get;
        set
        {
            field = value;
            if (!value)
                ClearLodCache();
        }
    }

    protected static LodResourceLoader Loader => LodResourceLoader.MainLoader;

    public void LoadResources()
    {
        int target = NeededLOD?.Invoke() ?? 0;
        if (target == targetLOD)
            return;
        targetLOD = target;
        IsLoading = true;
        LoadTargetLOD();
    }

    public virtual void UnloadResources() => targetLOD = NoLod;

    public virtual void ClearLodCache()
    {
    }

    protected virtual void LoadTargetLOD()
    {
    }

    protected override void Update()
    {
        if (isAutoLoad)
            LoadResources();
    }

    protected override void OnDestroy()
    {
        UnloadResources();
        ClearLodCache();
    }

    protected void FinishLoad(bool succeeded)
    {
        (succeeded ? LoadingComplete : LoadingFailed)?.Invoke(targetLOD);
        IsLoading = false;
    }
}
