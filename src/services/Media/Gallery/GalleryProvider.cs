using System.Text.Json.Nodes;
using Tamu.Network;
using Tamu.Service.Media;

namespace Tamu.Service.Gallery;

/// <summary>The online gallery and its cache on disk: tags lead to folders, folders to items, items to picture files.</summary>
/// <remarks>
/// Main thread only. What is loaded is answered before the request returns. After a failed download with nothing in the
/// cache, callers go on waiting until a later request for the same thing succeeds.
/// </remarks>
public partial class GalleryProvider
{

    const string TagsFile = "tags";
    const string FoldersFile = "folders";
    const string FolderPrefix = "folder_2_";

    static GalleryProvider? instance;

    readonly Dictionary<string, List<string>> galleryFolderMedia = [];
    readonly SharedRequests<Dictionary<string, string>> tagRequests = new();
    readonly SharedRequests<List<GalleryFolderData>> folderListRequests = new();
    readonly SharedRequests<List<string>> folderRequests = new();

    Dictionary<string, string> galleryTags = [];
    List<GalleryFolderData> galleryFolders = [];
    string? galleryDir;

    static GalleryProvider() => Runtime.OnReset(() => instance = null);

    public static GalleryProvider Instance => instance ??= new GalleryProvider();

    public bool hasTags() => galleryTags.Count > 0;

    public string? getFolderId(string? tag) => tag is null ? null : galleryTags.GetValueOrDefault(tag);

    public List<string>? getFolderMedia(string? folderId) =>
        folderId is null ? null : galleryFolderMedia.GetValueOrDefault(folderId);

    /// <summary>Answers the folder id of every tag.</summary>
    /// <param name="failed">Called each time the download fails with nothing in the cache; the caller goes on waiting.</param>
    public void RequestGalleryTags(Action<Dictionary<string, string>>? tagsUpdated, Action<RequestFailure>? failed = null)
    {
        if (hasTags())
            tagsUpdated?.Invoke(galleryTags);
        else
            RequestView(tagRequests, "tags/", TagsFile, tagsUpdated, () => galleryTags = ParseTagsJSON(), failed);
    }

    public void RequestGalleryFolders(Action<List<GalleryFolderData>>? foldersUpdated)
    {
        if (galleryFolders.Count > 0)
            foldersUpdated?.Invoke(galleryFolders);
        else
            RequestView(folderListRequests, "folders", FoldersFile, foldersUpdated, () => galleryFolders = ParseFoldersJSON());
    }

    /// <summary>Answers the media ids of a folder, in order.</summary>
    /// <param name="failed">As for <see cref="RequestGalleryTags"/>.</param>
    public void RequestGalleryFolderMedia(string folderId, Action<List<string>>? folderUpdated, Action<RequestFailure>? failed = null)
    {
        if (getFolderMedia(folderId) is { Count: > 0 } known)
        {
            folderUpdated?.Invoke(known);
            return;
        }

        RequestView(folderRequests, "folders/" + folderId, folderId, folderUpdated,
            () => galleryFolderMedia[folderId] = ParseFolderJSON(folderId), failed);
    }

    public Dictionary<string, string> ParseTagsJSON()
    {
        var tags = new Dictionary<string, string>();
        ReadRows(TagsFile, "Gallery provider: can't parse tags", row =>
        {
            if (row.Member("key").AsText() is not { } tag || FolderIdOf(row) is not { } id)
                return false;
            tags[tag] = id;
            return true;
        });
        return tags;
    }

    public List<GalleryFolderData> ParseFoldersJSON()
    {
        List<GalleryFolderData> folders = [];
        ReadRows(FoldersFile, "Gallery provider: can't parse folders", row =>
        {
            if (FolderIdOf(row) is not { } id)
                return false;
            folders.Add(new GalleryFolderData(id, row.Member("key").AsText(), row.Member("value").AsText()));
            return true;
        });
        return folders;
    }

    public List<string> ParseFolderJSON(string folderID)
    {
        List<string> mediaIds = [];
        ReadRows(folderID, "Gallery provider: can't parse folder json", row =>
        {
            if (row.Member("id").AsText() is { } id)
                mediaIds.Add(id);
            return row is JsonObject;
        });
        return mediaIds;
    }

    public string GalleryDir() =>
        galleryDir ??= Directory.CreateDirectory(Path.Combine(Paths.TemporaryCachePath, "Gallery")).FullName;

    public string FolderPath(string id) => CachePath(id);

    static Uri? ServerUrl(string path) => WebAddress.Join(Paths.CouchServerURL, "-/" + path);

    static string? FolderIdOf(JsonNode? row) => row.Member("id").AsText() is { } id
        ? Uri.EscapeDataString(id.StartsWith(FolderPrefix, StringComparison.Ordinal) ? id[FolderPrefix.Length..] : id)
        : null;

    /// <summary>Deletes a file with its entity tag, so that the next request fetches it anew.</summary>
    static void Forget(string path)
    {
        Utils.DeleteFileSafe(path);
        Utils.DeleteFileSafe(path + ".etag");
    }

    string CachePath(string name) => Path.Combine(GalleryDir(), SafePath.FileName(name));

    void RequestView<T>(SharedRequests<T> requests, string address, string name, Action<T>? caller, Func<T> read,
        Action<RequestFailure>? failed = null)
    {
        requests.Wait(name, caller, failed);
        if (!requests.Begin(name))
            return;

        // Without a server the gallery is offline, which is no failure.
        Uri? url = ServerUrl(address);
        var parameters = new DownloadFile.Params { EtagCheck = true, MaxBytes = OutsideBytes.Answer };
        DownloadFile.Load(url, CachePath(name), parameters, (_, failure) =>
        {
            requests.End(name);
            if (File.Exists(CachePath(name)))
                requests.Answer(name, read());
            else if (url is not null)
                requests.Fail(name, failure);
        });
    }

    /// <summary>Hands over the rows of a cached view until one is refused. A view that is not whole leaves the cache.</summary>
    void ReadRows(string name, string complaint, Func<JsonNode?, bool> take)
    {
        if (Json.TryParse(Utils.ReadAllTextSafe(CachePath(name), OutsideBytes.Answer)) is JsonObject view && view["rows"].Elements().All(take))
            return;
        Log.Info(complaint);
        Forget(CachePath(name));
    }
}
