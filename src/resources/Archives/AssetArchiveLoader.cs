namespace Tamu;

/// <summary>Shares assets and their archives by counting: one fetch an archive, one load an asset. Main thread only.</summary>
public static class AssetArchiveLoader
{
    static readonly Dictionary<object, AssetArchive> assetToBundle = [];
    static IdentifiedRefCounting<string, object> assets = new();
    static CompletionMap<object> completions = new();

    static AssetArchiveLoader() => Runtime.OnReset(() =>
    {
        assetToBundle.Clear();
        (assets, completions) = (new(), new());
    });

    /// <summary>Always answers later, with null without a name. Whoever gets an asset gives it back with <see cref="UnloadAsset"/>.</summary>
    public static void LoadAsset<T>(string? path, string? name, Action<T?>? complete) where T : class
    {
        if (string.IsNullOrEmpty(path) || string.IsNullOrEmpty(name))
        {
            Dispatcher.Add(() => Deliver<T>(path, null, complete));
            return;
        }

        string id = $"{path}:{name}";
        bool inFlight = completions.HasCompletions(id);
        completions.AddCompletion(id, asset => Deliver(path, asset, complete));
        if (!inFlight)
            Dispatcher.Add(() => Load<T>(id, path, name));
    }

    /// <summary>The last use of an asset gives back its archive.</summary>
    public static void UnloadAsset<T>(T? asset) where T : class
    {
        if (asset is not null && assets.DecrementRefCount(asset) == 0 && assetToBundle.Remove(asset, out var archive))
            BundleLoader.UnloadBundle(archive);
    }

    static void Load<T>(string id, string path, string name) where T : class
    {
        if (assets.GetCachedObj(id) is { } counted)
        {
            CallCompletions(id, counted);
            return;
        }

        BundleLoader.LoadBundle(path, archive =>
        {
            var asset = archive?.LoadAsset<T>(name);
            if (asset is null)
                BundleLoader.UnloadBundle(archive);
            else
                assetToBundle[asset] = archive!;
            CallCompletions(id, asset);
        });
    }

    // All are counted before any is called, so that one who gives the asset straight back does not take it from the rest.
    static void CallCompletions(string id, object? asset)
    {
        var waiting = completions.GetAndClearCompletions(id);
        if (asset is not null)
            waiting.ForEach(_ => assets.IncrementRefCount(id, asset));
        waiting.ForEach(complete => complete(asset));
    }

    static void Deliver<T>(string? path, object? asset, Action<T?>? complete) where T : class
    {
        if (asset is not T)
            UnloadAsset(asset);
        try
        {
            complete?.Invoke(asset as T);
        }
        catch (Exception exception)
        {
            Log.Error($"AssetArchiveLoader.LoadAssetRoutine: {path} Exception: {exception.Message}\n" +
                $"StackTrace: {exception.StackTrace}");
        }
    }

    public static class BundleLoader
    {
        static IdentifiedRefCounting<string, AssetArchive> archives = new();
        static CompletionMap<AssetArchive> waiting = new();

        static BundleLoader() => Runtime.OnReset(() => (archives, waiting) = (new(), new()));

        /// <summary>Delivers the archive with one more use counted, or null: at once for a missing file, else later.</summary>
        public static void LoadBundle(string path, Action<AssetArchive?> complete)
        {
            if (Utils.IsFileExists(path, () => complete(null)) != false)
                Dispatcher.Add(LoadBundleRoutine(Utils.AddAssetArchivePrefix(path), complete));
        }

        /// <summary>The last use closes the archive and destroys what was loaded from it.</summary>
        public static void UnloadBundle(AssetArchive? archive)
        {
            if (archive is not null && archives.DecrementRefCount(archive) == 0)
                archive.Unload(withAssets: true);
        }

        static IEnumerator<Wait> LoadBundleRoutine(string url, Action<AssetArchive?> complete)
        {
            bool inFlight = waiting.HasCompletions(url);
            waiting.AddCompletion(url, complete);
            if (archives.GetCachedObj(url) is { } open)
                Serve(url, open, null);
            else if (!inFlight)
                yield return Wait.For(AssetArchive.Fetch(url, (archive, error) => Serve(url, archive, error)));
        }

        static void Serve(string url, AssetArchive? archive, string? error)
        {
            var served = waiting.GetAndClearCompletions(url);
            if (archive is null)
                Log.Error($"BundleLoader.LoadBundleRoutine: {url} ERROR: {error ?? "It is not an archive"}");
            else
                served.ForEach(_ => archives.IncrementRefCount(url, archive));
            served.ForEach(complete => complete(archive));
        }
    }
}
