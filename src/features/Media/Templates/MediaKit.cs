using Tamu.Interface.Media;

namespace Tamu.Interface;

/// <summary>Builds the views of online pictures, for templates. A radius, in points, rounds the picture's corners.</summary>
public static class MediaKit
{
    const float FadeTime = 0.25f;

    /// <summary>Puts a picture on the view that fades from the placeholder to the thumbnail to the size of the view.</summary>
    /// <remarks>
    /// The view is raised a little, so that its back sprite covers the parent: what lies over it is raised too.
    /// </remarks>
    public static MediaPicture AsFadingPicture(this SequentialView view, ScaleMode mode = ScaleMode.ASPECT_FILL, int radius = 0)
    {
        view.Raised(2 * view.zOffset).scaleMode = mode;
        view.sprite1 = view.AddSheet("Sprite1", radius).Hidden();
        view.sprite2 = view.AddSheet("Sprite2", radius).Hidden();
        view.SceneObject.Add(new AlphaAnimator { view = view, alphaEffect = true, effectTime = FadeTime });
        return view.AddLoading(view.sprite1.material);
    }

    /// <summary>The same without the fades.</summary>
    public static MediaPicture AsPlainPicture(this SimpleAnimator view, ScaleMode mode = ScaleMode.ASPECT_FILL, int radius = 0)
    {
        view.scaleMode = mode;
        view.sprite = view.AddSheet("Sprite", radius).Hidden();
        return view.AddLoading(view.sprite.material);
    }

    public static T AsGalleryPicture<T>(this T picture, int radius = 0) where T : GalleryPicture
    {
        picture.imageSprite = picture.AddSheet("Image", radius);
        picture.ImageMode = ScaleMode.ASPECT_FILL;
        // A card that leaves the click to the picture, which tries again.
        picture.failureNotice = picture.Add<Control>("Failure").FillX(4).CenterY().High(72).Hidden();
        picture.failureNotice.AddBox("Background", "cardColor", Kit.CardRadius);
        picture.failureNotice.AddOutline("Outline", Kit.CardRadius);
        picture.failureText = picture.failureNotice.AddLabel("Text", "", TextRole.Caption).FillX(6).Centered().Wrapping()
            .Tinted("textColor");
        if (radius > 0)
            picture._dummyMaterial = picture._imageMaterial = picture.maskMaterial = picture.imageSprite.material;
        return picture.TakingInput();
    }

    static SpriteBase AddSheet(this Control view, string name, int radius) =>
        radius > 0 ? view.AddRoundedPicture(name, radius) : view.AddPicture(name);

    static MediaPicture AddLoading(this Scaler view, Material? material)
    {
        view.SceneObject.Add(new Loader { dummyMaterial = material, imageMaterial = material });
        return view.SceneObject.Add(new MediaPicture
        {
            order = [PictureType.Dummy, PictureType.Thumbnail, PictureType.FullSize],
            autoResize = true,
            tryFastLoad = true,
        });
    }
}
