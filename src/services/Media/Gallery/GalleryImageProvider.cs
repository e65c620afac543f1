namespace Tamu.Service.Gallery;

/// <summary>Shows a picture in the size nearest to the screen's width, and its narrowest size as the thumbnail.</summary>
public class GalleryImageProvider(GalleryProvider galleryProvider) : PictureProvider(galleryProvider)
{
    const float ThumbPoints = 200;

    /// <summary>A thumbnail is the narrowest size with at least this many pixels across.</summary>
    public int targetThumbWidth = 1;

    public GalleryImageProvider() : this(GalleryProvider.Instance)
    {
    }

    public override string? imageAttachment(MediaItem picData, bool isThumb)
    {
        if (picData.Sizes.Length == 0)
            return null;

        var best = picData.Sizes.Aggregate((a, b) => Math.Abs(b.x - Screen.Width) <= Math.Abs(a.x - Screen.Width) ? b : a);
        if (isThumb)
            best = picData.Sizes.Aggregate(best, (a, b) => b.x >= targetThumbWidth && b.x <= a.x ? b : a);
        return $"{best.x}x{best.y}";
    }

    public override string? dummyResourcePath(bool isThumb) =>
        DummyPathFor(isThumb ? Utils.PixelScale(1) * ThumbPoints : Math.Max(Screen.Width, Screen.Height));

    /// <summary>Answers the media ids of a tag's folder; an empty list for a tag that the gallery does not have.</summary>
    /// <param name="failed">Called each time the gallery's index cannot be had; the caller goes on waiting.</param>
    public void MediaListByObjectTag(string? tag, Action<List<string>> mediaListUpdated, Action<RequestFailure>? failed = null) =>
        galleryProvider.RequestGalleryTags(_ =>
        {
            if (galleryProvider.getFolderId(tag) is { } folderId)
                galleryProvider.RequestGalleryFolderMedia(folderId, mediaListUpdated, failed);
            else
                mediaListUpdated([]);
        }, failed);

    /// <summary>The same from what is loaded already.</summary>
    public List<string> MediaListByObjectTag(string? tag) =>
        galleryProvider.getFolderMedia(galleryProvider.getFolderId(tag)) ?? [];
}
