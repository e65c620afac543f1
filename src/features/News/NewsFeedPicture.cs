/*
 * Loads a gallery picture in steps and owns the texture it shows. Initialize stores the provider
 * and sets ImageId, whose setter puts up the placeholder and requests the thumbnail; turning
 * IsThumb off requests the full size. Textures arrive in ImageUpdate, directly or by way of
 * ThumbUpdate, and it keeps only one that matches the present ImageId. Both the placeholder and a
 * loaded texture end in Show, which raises imageUpdated.
 */
using Tamu.Interface.Media;
using Tamu.Service.Gallery;

namespace Tamu.Interface.NewsFeed;

/// <summary>Shows a picture of the gallery by its id: a placeholder, then the thumbnail, then the full size if asked.</summary>
public class NewsFeedPicture : Control
{
    /// <summary>The full-size picture is shown a tenth larger than the control, cut on all sides.</summary>
    const float FullSizeZoom = 1.1f;

    public SpriteBase? imageSprite;
    public Func<bool>? IsReadyToRequestImage;
    public Action<string?>? OnPictureClick;

    PictureProvider? pictureProvider;
    MediaItem? mediaItem;
    Material? imageMaterial;

    /// <summary>The texture on show, which is this control's to destroy; null while the placeholder is.</summary>
    Texture2D? ownTexture;

    public event Action? imageUpdated;

    public string? ImageId
    {
        get;
        set
        {
            if (value == field)
                return;
            ResetToDummy();
            // Stored before the request, because ImageUpdate compares ids: a late texture of the
            // former picture then no longer matches and is destroyed.
            field = value;
            IsThumb = true;
            RequestThumbnail();
        }
    }

    public bool IsThumb
    {
        get;
        set
        {
            // Here field is still the old value, so only the step from true to false requests the
            // full size. Setting false twice asks once, and going back to true leaves the texture
            // on show.
            bool enlarges = field && !value;
            field = value;
            if (enlarges)
                Request(isThumb: false, ImageUpdate);
        }
    } = true;

    public bool HasMedia => !string.IsNullOrEmpty(ImageId) && pictureProvider?.mediaData(ImageId) is not null;

    public ScaleMode ImageMode { get; set; }

    /// <summary>Of the texture on show, in pixels.</summary>
    public Vector2 ImageSize { get; set; }

    public virtual Material? ImageMaterial => imageMaterial ??= pictureProvider?.ImageMaterial();

    public void Initialize(PictureProvider pictureProvider, string? imageId, MediaItem? mediaItem)
    {
        // The provider and media item must be in place before ImageId, whose setter requests at
        // once. A null mediaItem keeps the earlier one, and an unchanged id requests nothing.
        this.pictureProvider = pictureProvider;
        this.mediaItem = mediaItem ?? this.mediaItem;
        ImageId = imageId;
    }

    public virtual void RequestTexture(string id, MediaItem? mediaItem, bool isThumb, Action<string, Texture2D?> callback) =>
        pictureProvider?.GetTextureByMediaId(id, isThumb, callback, mediaItem);

    public virtual Material? DummyMaterial(bool isThumb) => pictureProvider?.DummyMaterial(isThumb);

    public virtual void DummyPostEffect() { }

    public virtual void ImagePostEffect(Texture2D texture) { }

    public virtual void DestroyPostEffect() { }

    public override void OnClick(Vector2 position) => OnPictureClick?.Invoke(ImageId);

    public override void OnEnableImplTamu() => Orientation.Instance.OrientationChanged += RequestAgain;

    public override void OnDisableImplTamu()
    {
        if (Orientation.HasInstance)
            Orientation.Instance.OrientationChanged -= RequestAgain;
    }

    public override void OnLayout() => PicturePlacement.Cover(imageSprite, this, ImageSize, IsThumb ? 1 : FullSizeZoom);

    protected override void OnCreate()
    {
        ResetToDummy();
        RequestThumbnail();
    }

    protected override void OnDestroy() => DestroyTexture();

    void RequestThumbnail()
    {
        // Without a delegate the result is null, which is not false, so the request goes ahead.
        if (IsReadyToRequestImage?.Invoke() != false)
            Request(isThumb: true, ThumbUpdate);
    }

    void RequestAgain() => Request(IsThumb, ImageUpdate);

    void Request(bool isThumb, Action<string, Texture2D?> callback)
    {
        if (!string.IsNullOrEmpty(ImageId) && pictureProvider is not null)
            RequestTexture(ImageId, mediaItem, isThumb, callback);
    }

    void ThumbUpdate(string id, Texture2D? texture)
    {
        ImageUpdate(id, texture);
        // IsThumb may have been turned off while the thumbnail was still loading. The full size is
        // then requested again, so that a thumbnail arriving last does not stay on show. The
        // comparison with ownTexture holds only if ImageUpdate accepted the texture.
        if (!IsThumb && texture is not null && texture == ownTexture)
            Request(isThumb: false, ImageUpdate);
    }

    void ImageUpdate(string id, Texture2D? texture)
    {
        // A texture that cannot be shown has no other owner here, so it is destroyed. A null one
        // leaves the present picture as it is.
        if (texture is null || imageSprite is null || id != ImageId || IsDestroyed)
        {
            texture?.Destroy();
            return;
        }

        ownTexture?.Destroy();
        (ownTexture = texture).Wrap = TextureWrap.Clamp;
        Show(imageSprite, ImageMaterial, texture, () => ImagePostEffect(texture));
    }

    void ResetToDummy()
    {
        if (imageSprite is null || DummyMaterial(IsThumb) is not { } dummy)
            return;
        DestroyTexture();
        // The placeholder's texture is not stored in ownTexture, so DestroyTexture leaves it
        // alone.
        Show(imageSprite, dummy, dummy.MainTexture, DummyPostEffect);
    }

    void Show(SpriteBase sprite, Material? material, Texture? texture, Action postEffect)
    {
        // Set first, so that the effect and the listeners of imageUpdated can read the size of the
        // new texture.
        ImageSize = Scaler.Put(sprite, material, texture);
        postEffect();
        imageUpdated?.Invoke();
    }

    void DestroyTexture()
    {
        ownTexture?.Destroy();
        ownTexture = null;
        DestroyPostEffect();
    }
}
