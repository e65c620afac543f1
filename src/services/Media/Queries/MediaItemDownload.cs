using System.Text.Json;
using System.Text.Json.Nodes;
using Tamu.Service.Core;
using Tamu.Service.Core.GraphQL;

namespace Tamu.Service.Media;

public delegate void MediaLoadedCompletionHandler<T>(string id, MediaItem<T> mediaItem) where T : MediaItemContent;

/// <summary>Fetches an image item by its id, once: the stored answer serves from then on. A failure calls nothing.</summary>
public class MediaItemDownload<T> where T : MediaItemContent
{
    readonly IBaseServiceStates states;

    /// <exception cref="ArgumentException">The content is not an image.</exception>
    public MediaItemDownload(string id, IBaseServiceStates states, MediaLoadedCompletionHandler<T>? completion)
    {
        this.states = states;
        WritableFolders.TryCreate(DataFolderPath, "MediaItemDownload");
        LoadMediaItem(id, completion);
    }

    public string DataFolderPath { get; } = Path.Combine(Paths.TemporaryCachePath, "MediaItems");

    /// <exception cref="ArgumentException">The content is not an image.</exception>
    public void LoadMediaItem(string id, MediaLoadedCompletionHandler<T>? completion)
    {
        if (typeof(T) != typeof(ImageContent))
            throw new ArgumentException($"Load is not implemented for {typeof(T).Name}");
        LoadImageItem(id, completion);
    }

    public void LoadImageItem(string id, MediaLoadedCompletionHandler<T>? completion)
    {
        string path = PathOf(id);
        if (!File.Exists(path))
            RequestImage(id, completion);
        else if (Read(() => Json.Parse(Utils.ReadAllText(path, OutsideBytes.Document))) is { } item)
            completion?.Invoke(id, item);
        else
            Utils.DeleteFileSafe(path);
    }

    public void RequestImage(string id, MediaLoadedCompletionHandler<T>? completion)
    {
        var request = new QueryRequest("imageItem", MediaItemQueryDetails.ImageMediaDetails, Receive) { Tags = ["image"] };
        QueryPool.Post(request, new JsonObject { ["id"] = id, ["langCode"] = states.Language }, states);

        void Receive(string tag, QueryRequest.Status status, JsonNode? node)
        {
            if (status != QueryRequest.Status.Complete || Read(() => node) is not { } item)
                return;
            // A document larger than its reader takes is used in this run alone.
            if (item.Content is not null)
                Utils.WriteAllTextSafe(PathOf(id), Json.Write(node), OutsideBytes.Document);
            completion?.Invoke(id, item);
        }
    }

    static MediaItem<T>? Read(Func<JsonNode?> document)
    {
        try
        {
            return new MediaItem<T>(document());
        }
        catch (Exception fault) when (fault is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error(fault.Message);
            return null;
        }
    }

    string PathOf(string id) => Path.Combine(DataFolderPath, SafePath.FileName(id));
}
