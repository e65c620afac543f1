namespace Tamu.Service.Store;

/// <summary>Keeps one download for each local path, and runs it while any pack wants the file.</summary>
public class RemoteFileLoader : Component
{
    static RemoteFileLoader? instance;

    readonly Dictionary<string, RemoteFile> processingFiles = [];

    static RemoteFileLoader() => Runtime.OnReset(() => (instance, RemoteFileAdded) = (null, null));

    /// <summary>Raised with the local path of each new download.</summary>
    public static event Action<string>? RemoteFileAdded;

    public static RemoteFileLoader Instance =>
        instance.IsAlive() ? instance : instance = new SceneObject("RemoteFileLoader").AddComponent<RemoteFileLoader>();

    /// <summary>A path that is known already keeps its first address.</summary>
    public RemoteFile CreateRemoteFile(string remoteFileURL, string localFilePath)
    {
        if (processingFiles.TryGetValue(localFilePath, out var file))
            return file;
        processingFiles[localFilePath] = file = new RemoteFile(remoteFileURL, localFilePath);
        RemoteFileAdded?.Invoke(localFilePath);
        return file;
    }

    /// <summary>Callbacks stay for good, so a pack registers once for each file.</summary>
    public void RegisterDelegates(string inappID, string localFilePathKey, RemoteFile.ProgressDelegate? progress,
        RemoteFile.CompleteDelegate? complete) => processingFiles[localFilePathKey].RegisterDelegates(progress, complete);

    public void StartFileProcessing(string localFilePathKey, string inappid)
    {
        var file = processingFiles[localFilePathKey];
        if (!file.loaderIDs.Contains(inappid))
            file.loaderIDs.Add(inappid);
        StartRoutine(file.Download());
    }

    /// <summary>The download goes on while another pack wants the file.</summary>
    public void StopFileProcessing(string localFilePathKey, string inappid)
    {
        if (processingFiles.TryGetValue(localFilePathKey, out var file) && file.loaderIDs.Remove(inappid) && file.loaderIDs is [])
            file.StopLoading();
    }

    /// <summary>A download stops with its loader, so that nothing writes into its file after the engine has gone.</summary>
    protected override void OnDestroy()
    {
        foreach (var file in processingFiles.Values)
            file.Dispose();
        processingFiles.Clear();
    }

    public bool IsLoadingAnyFile(string inappID) => processingFiles.Values.Any(file => file.loaderIDs.Contains(inappID));

    /// <summary>
    /// Where a download may say how it goes, read by read. The messages go nowhere: the log already has a line for
    /// each attempt that ends badly, and one for every read would bury it.
    /// </summary>
#pragma warning disable CA1822, IDE0060 // A hook of the loader's, kept for the downloads to call.
    public void Log(string message)
    {
    }
#pragma warning restore CA1822, IDE0060
}
