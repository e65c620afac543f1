using Tamu.Service.Media;

namespace Tamu.Service.Gallery;

/// <summary>Gives picture views their materials and textures. A subclass chooses the sizes and the placeholder.</summary>
public class PictureProvider(GalleryProvider galleryProvider)
{
    public const string OpaqueMaterial = "Materials/SimpleColored";
    public const string BlendedMaterial = "Materials/SimpleColoredAlpha";

    /// <summary>The packaged placeholders are named by this and a width: 142, 210, 480, 568 or 1024.</summary>
    public const string DummyPrefix = "Textures/Gallery/dummy_";

    public GalleryProvider galleryProvider = galleryProvider;

    Material? dummyMaterial, dummyMaterialThumb;

    public PictureProvider() : this(GalleryProvider.Instance)
    {
    }

    /// <summary>The packaged placeholder for a view whose longer side has that many pixels.</summary>
    public static string DummyPathFor(float pixels) =>
        DummyPrefix + pixels switch { < 158 => 142, < 320 => 210, < 768 => 480, _ => 1024 };

    /// <summary>The attachment to show, such as "640x480".</summary>
    public virtual string? imageAttachment(MediaItem picData, bool isThumb) => null;

    public virtual string? imageContentType(string imageId, bool isThumb) =>
        mediaData(imageId) is { } item && imageAttachment(item, isThumb) is { } attachment ? item.ContentType(attachment) : null;

    /// <summary>Where the attachment to show is kept on disk.</summary>
    public virtual string? imagePath(string imageId, bool isThumb) =>
        mediaData(imageId) is { } item ? galleryProvider.ImagePath(imageId, imageAttachment(item, isThumb)) : null;

    public virtual string? dummyResourcePath(bool isThumb) => null;

    /// <summary>The placeholder's material, which all views of this provider share.</summary>
    public Material DummyMaterial(bool isThumb) =>
        isThumb ? dummyMaterialThumb ??= MakeDummyMaterial(true) : dummyMaterial ??= MakeDummyMaterial(false);

    public Texture2D? DummyTexture(bool isThumb) =>
        dummyResourcePath(isThumb) is { } path ? Resources.Load<Texture2D>(path) : null;

    /// <summary>A new material, which is the caller's.</summary>
    public Material ImageMaterial() => new(Resources.Get<Material>(OpaqueMaterial));

    /// <summary>
    /// Answers with a texture that is the caller's to destroy, or with none for a file that is no picture. When the file
    /// cannot be had there is no answer, and <paramref name="failed"/> hears of it with the media id and the reason; a later
    /// request tries again.
    /// </summary>
    public void GetTextureByMediaId(string mediaId, bool isThumb, Action<string, Texture2D?> textureUpdate,
        MediaItem? mediaItem = null, Action<string, RequestFailure>? failed = null)
    {
        Action<RequestFailure>? fail = failed is null ? null : failure => failed(mediaId, failure);
        galleryProvider.RequestMediaData(mediaId, mediaItem, item =>
        {
            if (item is not { Sizes.Length: > 0 } || imageAttachment(item, isThumb) is not { } attachment)
                return;
            var bound = PictureFile.BoundOf(attachment);
            if (string.IsNullOrEmpty(item.SourceURL))
                galleryProvider.RequestMediaAttachment(mediaId, attachment, path => Decode(path, bound), fail);
            else
                galleryProvider.RequestMediaAttachment(item, attachment, path => Decode(path, bound), fail);
        }, fail);

        void Decode(string path, PictureSize bound) => PictureFile.Decode(path, bound, texture =>
        {
            // Nothing else would ever replace a damaged file.
            if (texture is null)
                Utils.DeleteFileSafe(path);
            textureUpdate(mediaId, texture);
        });
    }

    public void mediaData(string mediaId, Action<MediaItem?> mediaDataUpdated) =>
        galleryProvider.RequestMediaData(mediaId, null, mediaDataUpdated);

    /// <summary>Only what is loaded already.</summary>
    public MediaItem? mediaData(string? mediaId) => galleryProvider.getMedia(mediaId);

    Material MakeDummyMaterial(bool isThumb) =>
        new(Resources.Get<Material>(BlendedMaterial)) { MainTexture = DummyTexture(isThumb) };
}
