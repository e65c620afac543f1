/*
 * Queues each picture request until Update finds a free slot for it. Start then tries the stored
 * file, and on a miss downloads it and reads it back from disk; Finish frees the slot, posts the
 * next Update and hands over the texture. Requests still waiting for a file just fetched receive
 * the same texture, so receivers give textures back through Unload, which destroys one only on its
 * last return. The queue, the slot count and the owner counts have no locks, so calls must come
 * from one thread.
 */
using Tamu.Network;

namespace Tamu.Service.Media;

/// <summary>Loads pictures from a cache on disk, or into it from their server: a few at a time, in order of arrival.</summary>
public class MediaDataProvider : IMediaDataProvider
{
    public const string DataFolderName = "Media";

    readonly List<QueueElement> waiting = [];

    /// <summary>For a texture that answered several requests: how many may give it back before its last owner does.</summary>
    readonly Dictionary<Texture, int> otherOwners = [];

    /// <summary>By local path: two downloads of one file would replace its entity tag under each other's hands.</summary>
    readonly SharedRequests<DownloadFile.DownloadStatus> downloads = new();

    int running;

    public MediaDataProvider()
    {
        // DataFolderPath is already set here, as property initializers run before the
        // constructor's body; a folder that does not exist yet is skipped.
        ClearOldData();
        WritableFolders.TryCreate(DataFolderPath, "MediaDataProvider");
    }

    public int ExpiredDaysLimit => 30;

    public string DataFolderPath { get; } = Path.Combine(Paths.TemporaryCachePath, DataFolderName);

    public int SimultaneousLoadsCount => 10;

    public void ClearOldData()
    {
        if (Directory.Exists(DataFolderPath))
            Array.ForEach(Directory.GetFiles(DataFolderPath), DeleteIfExpired);
    }

    public void LoadTexture(MediaFile? media, string? sourceUrl, LoadingArgs loadingArgs) =>
        LoadTexture(media, sourceUrl, false, loadingArgs);

    public void LoadTexture(MediaFile? media, string? sourceUrl, bool localOnly, LoadingArgs loadingArgs)
    {
        if (media is null)
        {
            loadingArgs.Completion?.Invoke(null, null);
            return;
        }

        SaveElement(new QueueElement(media, sourceUrl, localOnly, loadingArgs));
        Update();
    }

    public void Unload(Texture? texture)
    {
        if (texture is null)
            return;
        // A texture without an entry has one owner left. One that answered three requests starts
        // at 2: the first return leaves 1, the second removes the entry, the third destroys the
        // texture.
        if (!otherOwners.Remove(texture, out int others))
            texture.Destroy();
        else if (others > 1)
            otherOwners[texture] = others - 1;
    }

    public bool CanFastLoad(MediaFile? media, string? sourceUrl) => false;

    public string LocalFile(MediaFile media) => Path.Combine(DataFolderPath, SafePath.FileName($"{media.Id}_{media.FileName}"));

    public bool IsLocalEtagValid(MediaFile media) => DownloadFile.LoadEtagFromFile(LocalFile(media)) == media.Etag;

    void SaveElement(QueueElement element)
    {
        // Only waiting requests are compared, so a repeat of one already started is queued again.
        if (!waiting.Contains(element))
            waiting.Add(element);
    }

    /// <summary>Starts or drops the oldest waiting request, if there is room.</summary>
    void Update()
    {
        if (running >= SimultaneousLoadsCount || waiting is not [var next, ..])
            return;

        waiting.RemoveAt(0);
        // Assurance is asked when the turn comes, not on arrival. A dropped request gets no
        // Completion and never reaches Finish, so Update is posted here to keep the queue moving.
        if (next.IsAssured())
            Start(next);
        else
            Dispatcher.Add(Update);
    }

    void Start(QueueElement element)
    {
        // Taken before loading, because a missing or outdated file calls back at once; each Start
        // must lead to exactly one Finish, or the slot is lost.
        running++;
        element.InvokeLoadingStarted();
        LoadLocalTexture(element.File, stored =>
        {
            if (stored is not null || element.Local)
                Finish([element], stored);
            else
                RequestRemoteTexture(element.File, element.SourceUrl, fetched => Finish(WithThoseWaiting(element), fetched));
        });
    }

    void LoadLocalTexture(MediaFile media, TextureLoader.CompleteDelegate completion)
    {
        if (IsLocalEtagValid(media))
            PictureFile.Decode(LocalFile(media), PictureFile.BoundOf(media), completion);
        else
            completion(null);
    }

    void RequestRemoteTexture(MediaFile media, string? sourceUrl, TextureLoader.CompleteDelegate completion)
    {
        string path = LocalFile(media);
        // Each caller registers its wait before Begin, and only the one that Begin lets through
        // downloads. The answer carries just a status, so each caller decodes its own texture from
        // disk, where the entity tag is checked again.
        downloads.Wait(path, status =>
        {
            if (status == DownloadFile.DownloadStatus.Complete)
                LoadLocalTexture(media, completion);
            else
                completion(null);
        });
        if (!downloads.Begin(path))
            return;

        var expected = new DownloadFile.Params { ContentType = media.ContentType, MaxBytes = OutsideBytes.Picture };
        // The address is plain concatenation, so sourceUrl must bring its own trailing separator.
        DownloadFile.Load(WebAddress.Parse(sourceUrl + media.FileName), path, expected, status =>
        {
            downloads.End(path);
            downloads.Answer(path, status);
        });
    }

    /// <summary>The request, and the waiting ones for the same file, which leave the queue.</summary>
    List<QueueElement> WithThoseWaiting(QueueElement element)
    {
        // Gathered when the fetch ends, so requests that arrived meanwhile are included. They
        // match by file alone and share the result, even a null one.
        List<QueueElement> answered = [element, .. waiting.Where(other => other.File.Equals(element.File))];
        waiting.RemoveAll(answered.Contains);
        return answered;
    }

    void Finish(List<QueueElement> answered, Texture2D? texture)
    {
        running--;
        Dispatcher.Add(Update);
        // Recorded before any completion runs, since a receiver may call Unload straight away.
        if (texture is not null && answered.Count > 1)
            otherOwners[texture] = answered.Count - 1;
        foreach (var element in answered)
            element.InvokeCompletion(texture);
    }

    void DeleteIfExpired(string path)
    {
        try
        {
            // Days drops the fraction: a file last read 29 days and 23 hours ago stays, one at 30
            // days goes.
            if ((Host.UtcNow - File.GetLastAccessTimeUtc(path)).Days >= ExpiredDaysLimit)
                Utils.DeleteFileSafe(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"MediaDataProvider.ClearOldData: can't delete file {path} exception: {failure.Message}");
        }
    }

    /// <summary>Equal to another when the same caller asks for the same thing.</summary>
    sealed record QueueElement(MediaFile File, string? SourceUrl, bool Local, LoadingArgs Args)
        : BaseQueueElement(File, SourceUrl, Local)
    {
        public bool IsAssured() => Args.Assurance?.Invoke(File) ?? true;

        public void InvokeLoadingStarted() => Args.LoadingStarted?.Invoke(File);

        public void InvokeCompletion(Texture2D? texture) => Args.Completion?.Invoke(File, texture);
    }
}
