using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Tamu.Metrics;
using Tamu.Service.Media;
using static Tamu.Network.DownloadFile;

namespace Tamu.Service.Gallery;

// Documents and picture files never change, so those on disk are used without asking the server.
public partial class GalleryProvider
{
    /// <summary>Null stands for a document that could not be read in this run.</summary>
    readonly Dictionary<string, MediaItem?> media = [];

    readonly SharedRequests<MediaItem?> documentRequests = new();
    readonly SharedRequests<string> attachmentRequests = new();

    string? cdnUrl;

    /// <summary>The base address of the picture files; empty means offline.</summary>
    public string CDNUrl
    {
        get
        {
            if (cdnUrl is null)
            {
                RemoteConfig.Instance.OnFetchComplete += UpdateUrls;
                UpdateUrls();
            }
            return cdnUrl;
        }
    }

    [MemberNotNull(nameof(cdnUrl))]
    public void UpdateUrls() => cdnUrl = RemoteConfig.Instance.GetValue<string>("gallery_cdn") is { Length: > 0 } configured
        ? configured
        : AppSettings.Address("galleryFileServer");

    public MediaItem? getMedia(string? mediaId) => mediaId is null ? null : media.GetValueOrDefault(mediaId);

    /// <param name="mediaItem">Taken in place of the server's document when it brings its own source address.</param>
    /// <param name="errorLoading">Called, with the reason, each time the download of the document fails; the caller goes on
    /// waiting.</param>
    public void RequestMediaData(string mediaId, MediaItem? mediaItem, Action<MediaItem?>? mediaDataUpdated,
        Action<RequestFailure>? errorLoading = null)
    {
        if (media.TryGetValue(mediaId, out var known))
        {
            mediaDataUpdated?.Invoke(known);
            return;
        }

        documentRequests.Wait(mediaId, mediaDataUpdated, errorLoading);
        if (documentRequests.IsRunning(mediaId))
            return;

        if (!string.IsNullOrEmpty(mediaItem?.SourceURL))
            Publish(mediaId, mediaItem);
        else if (File.Exists(ImagePath(mediaId)))
            Publish(mediaId, ParseMediaJSON(mediaId));
        else
            DownloadDocument(mediaId);
    }

    /// <summary>
    /// Answers the local path of a file of the gallery server. An attachment that is not listed gets no answer.
    /// </summary>
    /// <param name="failed">Called, with the reason, each time the download fails; the caller goes on waiting.</param>
    public void RequestMediaAttachment(string imageId, string attachmentId, Action<string>? mediaAttachmentUpdated,
        Action<RequestFailure>? failed = null) =>
        RequestAttachment(imageId, attachmentId, ImageUrl(imageId, attachmentId), mediaAttachmentUpdated, failed);

    /// <summary>The same for a file at the item's own source address.</summary>
    public void RequestMediaAttachment(MediaItem mediaItem, string attachmentId, Action<string>? mediaAttachmentUpdated,
        Action<RequestFailure>? failed = null) =>
        RequestAttachment(mediaItem.MediaID, attachmentId, WebAddress.Join(mediaItem.SourceURL, attachmentId),
            mediaAttachmentUpdated, failed);

    public void DownloadAttachment(string imagePath, Uri? imageUrl, string imagePathTemp, Action<string>? mediaAttachmentUpdated,
        Action<RequestFailure>? failed = null)
    {
        if (File.Exists(imagePath))
        {
            mediaAttachmentUpdated?.Invoke(imagePath);
            return;
        }

        attachmentRequests.Wait(imagePath, mediaAttachmentUpdated, failed);
        if (!attachmentRequests.Begin(imagePath))
            return;

        Load(imageUrl, imagePathTemp, new Params { ContentType = "image/*" }, (status, failure) =>
        {
            attachmentRequests.End(imagePath);
            bool isStored = status == DownloadStatus.Complete && Utils.MoveFileSafe(imagePathTemp, imagePath);
            Forget(imagePathTemp);
            if (isStored)
            {
                attachmentRequests.Answer(imagePath, imagePath);
                return;
            }

            if (status == DownloadStatus.Complete)
                Log.Error("RequestMediaAttachment: " + imagePathTemp);
            attachmentRequests.Fail(imagePath, failure is RequestFailure.None ? RequestFailure.NotStored : failure);
        });
    }

    /// <summary>Null for a document that cannot be read, which leaves the cache.</summary>
    public MediaItem? ParseMediaJSON(string mediaId)
    {
        try
        {
            var document = Json.Parse(Utils.ReadAllText(ImagePath(mediaId), OutsideBytes.Document)).ToPlain() as Dictionary<string, object?>;
            return new MediaItem(document ?? throw new FormatException("Document is not an object"));
        }
        catch (Exception fault) when (fault is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Info("Gallery provider: can't parse media json: " + fault.Message);
            Forget(ImagePath(mediaId));
            return null;
        }
    }

    /// <summary>The file of an item's document.</summary>
    public string ImagePath(string imageId) => CachePath(imageId);

    /// <summary>The file of an attachment; null when the item is not loaded or does not list it.</summary>
    public string? ImagePath(string imageId, string? attachmentId)
    {
        try
        {
            string? extension = getMedia(imageId)?.Extension(attachmentId ?? "");
            return extension is null ? null : CachePath($"{imageId}_{attachmentId}{extension}");
        }
        catch (KeyNotFoundException unlisted)
        {
            CrashlyticsHelper.Log($"GalleryProvider.ImagePath: id: {imageId} attachment: {attachmentId}");
            CrashlyticsHelper.LogException(unlisted);
            return null;
        }
    }

    /// <summary>Where an attachment was kept before its name had an extension.</summary>
    public string ImagePathLegacy(string imageId, string attachmentId) => CachePath($"{imageId}_{attachmentId}");

    public Uri? ImageUrl(string imageId, string attachmentId) =>
        WebAddress.Join(CDNUrl, $"{Uri.EscapeDataString(imageId)}/{Uri.EscapeDataString(attachmentId)}");

    void Publish(string mediaId, MediaItem? item) => documentRequests.Answer(mediaId, media[mediaId] = item);

    void DownloadDocument(string mediaId)
    {
        documentRequests.Begin(mediaId);
        var parameters = new Params { EtagCheck = true, MaxBytes = OutsideBytes.Document };
        Load(ServerUrl(Uri.EscapeDataString(mediaId)), ImagePath(mediaId), parameters, (status, failure) =>
        {
            documentRequests.End(mediaId);
            if (status != DownloadStatus.WriteError && File.Exists(ImagePath(mediaId)))
                Publish(mediaId, ParseMediaJSON(mediaId));
            else
                documentRequests.Fail(mediaId, failure is RequestFailure.None ? RequestFailure.NoAnswer : failure);
        });
    }

    void RequestAttachment(string imageId, string attachmentId, Uri? url, Action<string>? caller, Action<RequestFailure>? failed)
    {
        if (ImagePath(imageId, attachmentId) is not { } path)
            return;
        AdoptLegacyFile(ImagePathLegacy(imageId, attachmentId), path);
        DownloadAttachment(path, url, path + "_tmp", caller, failed);
    }

    static void AdoptLegacyFile(string legacy, string path)
    {
        // The two names are one for a type that has no extension.
        if (legacy == path || !File.Exists(legacy))
            return;
        if (File.Exists(path))
            Utils.DeleteFileSafe(legacy);
        else
            Utils.MoveFileSafe(legacy, path);
    }
}
