using Tamu.Interface.Media;
using Tamu.Service.Gallery;

namespace Tamu.Interface;

/// <summary>One picture of the online gallery: a placeholder at once, then the thumbnail, then the full size if wanted.</summary>
/// <remarks>It owns the textures that it loads, and destroys each when it is replaced or the picture goes.</remarks>
public class GalleryPicture : Control
{
    public SpriteBase? imageSprite;
    public PictureProvider? pictureProvider;

    /// <summary>Stand in for the provider's materials.</summary>
    public Material? _dummyMaterial, _imageMaterial;

    public Material? maskMaterial;

    /// <summary>For the combined modes: 0 fills the control, 1 fits the whole picture in.</summary>
    public float modeProgress;

    public bool isDummy = true;

    /// <summary>Says, over the placeholder, that the picture could not be had.</summary>
    public Control? failureNotice;

    public SpriteText? failureText;

    /// <summary>The picture could not be had; a click tries again.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>Receives the media id.</summary>
    public Action<string>? OnPictureClick;

    Material? dummyMaterial, imageMaterial;
    Texture2D? loaded;

    /// <summary>Raised whenever another texture shows.</summary>
    public event Action? imageUpdated;

    public string? ImageId
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ImageSize = Vector2.Zero;
            StartOver();
        }
    }

    /// <summary>False asks for the full size.</summary>
    public bool IsThumb
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (!value)
                RequestFullSize();
        }
    } = true;

    /// <summary>The thumbnail is drawn with <see cref="MaskMaterial"/>.</summary>
    public bool IsThumbMasked { get; set; }

    public Material? MaskMaterial { get => maskMaterial; set => maskMaterial = value; }

    public ScaleMode ImageMode
    {
        get;
        set
        {
            field = value;
            OnLayout();
        }
    }

    /// <summary>Of the texture that shows, in pixels; zero for none.</summary>
    public Vector2 ImageSize
    {
        get;
        set
        {
            field = value;
            OnLayout();
        }
    }

    public bool HasMedia => pictureProvider?.mediaData(ImageId) is { Sizes.Length: > 0 };

    Material? ImageMaterial => imageMaterial ??= _imageMaterial is null ? pictureProvider?.ImageMaterial() : new(_imageMaterial);

    public void Initialize(PictureProvider pictureProvider, string? imageId, bool isThumbMasked)
    {
        this.pictureProvider = pictureProvider;
        IsThumbMasked = isThumbMasked;
        ImageId = imageId;
    }

    /// <summary>Destroys the loaded texture; the placeholder is shared and stays.</summary>
    public void DestroyTexture()
    {
        loaded?.Destroy();
        loaded = null;
    }

    public override void OnClick(Vector2 position)
    {
        if (HasFailed)
            TryAgain();
        else if (ImageId is not null)
            OnPictureClick?.Invoke(ImageId);
    }

    /// <summary>Asks again for a picture that could not be had.</summary>
    public void TryAgain()
    {
        if (!HasFailed)
            return;
        ShowFailure(false);
        if (isDummy)
            StartOver();
        else
            RequestFullSize();
    }

    public override void OnLayout() => PicturePlacement.Place(imageSprite, this, ImageMode, ImageSize, modeProgress);

    // A picture that was initialised while inactive has started already.
    protected override void OnCreate()
    {
        if (dummyMaterial is null)
            StartOver();
    }

    protected override void OnDestroy() => DestroyTexture();

    void StartOver()
    {
        ShowFailure(false);
        ResetToDummy();
        if (ImageId is not null)
            pictureProvider?.GetTextureByMediaId(ImageId, true, ThumbUpdate, failed: Failed);
    }

    void RequestFullSize()
    {
        if (ImageId is not null)
            pictureProvider?.GetTextureByMediaId(ImageId, false, ImageUpdate, failed: Failed);
    }

    void Failed(string mediaId, RequestFailure failure)
    {
        if (!IsDestroyed && mediaId == ImageId)
            ShowFailure(true, failure);
    }

    void ShowFailure(bool failed, RequestFailure failure = RequestFailure.None)
    {
        HasFailed = failed;
        if (failed && failureText is not null)
        {
            failureText.Text =
                Localization.Localize(failure == RequestFailure.DiskFull ? "GALLERY_PICTURE_DISK_FULL" : "GALLERY_PICTURE_FAILED");
        }
        failureNotice?.SetActive(failed);
    }

    void ResetToDummy()
    {
        if (imageSprite is null || pictureProvider is null)
            return;
        dummyMaterial ??= _dummyMaterial is null
            ? pictureProvider.DummyMaterial(IsThumb)
            : new Material(_dummyMaterial) { MainTexture = _dummyMaterial.MainTexture ?? pictureProvider.DummyTexture(IsThumb) };

        DestroyTexture();
        isDummy = true;
        Show(imageSprite, dummyMaterial, dummyMaterial.MainTexture);
    }

    void ThumbUpdate(string mediaId, Texture2D? texture)
    {
        if (Take(mediaId, texture, IsThumbMasked ? maskMaterial : ImageMaterial) && !IsThumb)
            RequestFullSize();
    }

    void ImageUpdate(string mediaId, Texture2D? texture) => Take(mediaId, texture, ImageMaterial);


    /// <summary>Shows a texture that has arrived, or destroys it when it comes too late.</summary>
    bool Take(string mediaId, Texture2D? texture, Material? material)
    {
        if (texture is null || IsDestroyed || mediaId != ImageId || imageSprite is null)
        {
            if (texture is null)
                Failed(mediaId, RequestFailure.None);
            texture?.Destroy();
            return false;
        }

        ShowFailure(false);

        DestroyTexture();
        (loaded, isDummy) = (texture, false);
        texture.Wrap = TextureWrap.Clamp;
        Show(imageSprite, material, texture);
        return true;
    }

    void Show(SpriteBase sprite, Material? material, Texture? texture)
    {
        ImageSize = Scaler.Put(sprite, material, texture);
        imageUpdated?.Invoke();
    }
}
