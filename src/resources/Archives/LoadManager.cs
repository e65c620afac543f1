/*
 * Lets a static call start archive fetches that need a live component: LoadAsset queues the
 * request, and the component's next Update starts a routine for it.
 */
using System.Collections.Concurrent;

namespace Tamu;

/// <summary>Fetches whole archives, which then belong to the caller.</summary>
public sealed class LoadManager : Component
{
    [ProcessWide("checked alive at each use, and destroyed with every object at the stop")]
    static LoadManager? instance;

    readonly ConcurrentQueue<(string Path, CompleteDelegate Complete)> actions = new();

    public delegate void CompleteDelegate(AssetArchive? archive);

    /// <summary>A missing file is answered with null at once.</summary>
    public static void LoadAsset(string path, CompleteDelegate complete)
    {
        if (Utils.IsFileExists(path, () => complete(null)) == false)
            return;
        if (!instance.IsAlive())
            instance = new SceneObject("[LoadManager]").AddComponent<LoadManager>();
        // The prefix is added only after the existence check, which therefore sees the path as the
        // caller gave it.
        instance.actions.Enqueue((Utils.AddAssetArchivePrefix(path), complete));
    }

    protected override void Update()
    {
        // One update empties the queue, so several fetches can be under way together.
        while (actions.TryDequeue(out var action))
            Load(action.Path, action.Complete);
    }

    void Load(string path, CompleteDelegate complete) =>
        StartRoutine(AssetArchive.Fetch(path, (archive, _) => complete(archive)));
}
