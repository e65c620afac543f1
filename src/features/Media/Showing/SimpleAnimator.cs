/*
 * Swaps pictures on one sprite without a fade or a queue: Animate sets the texture and raises both
 * picture events, while OnLayout places it and reports size changes.
 */
namespace Tamu.Interface.Media;

/// <summary>Shows each picture at once, on a single sprite.</summary>
public class SimpleAnimator : Scaler, IAnimator
{
    public SpriteBase sprite = null!;

    Texture? shown;
    Vector2 textureSize, prevSize;

    public event PictureViewChangedEventHandler? PictureHid;

    public event PictureViewChangedEventHandler? PictureReady;

    public event SizeChangedEventHandler? ViewSizeChanged;

    /// <summary>Holds <see cref="ViewSizeChanged"/> back, as while the view grows.</summary>
    public bool BlockViewSizeChanged { get; set; }

    public void Animate(Material material, Texture texture)
    {
        textureSize = Put(sprite, material, texture);
        sprite.SetActive(true);
        // Raised after the sprite has taken the new texture, so a listener can unload the old one.
        if (shown is not null)
            PictureHid?.Invoke(shown);
        shown = texture;
        PictureReady?.Invoke(texture);
    }

    public void ResetView()
    {
        sprite.SetActive(false);
        (shown, textureSize) = (null, Vector2.Zero);
    }

    public override void OnLayout()
    {
        // prevSize stays as it was while blocked, so the first layout afterwards reports the
        // change.
        if (!BlockViewSizeChanged && !Vector2.Approximately(size, prevSize))
        {
            prevSize = size;
            ViewSizeChanged?.Invoke(size);
        }

        // Does nothing while textureSize is zero, as after ResetView.
        Scale(sprite, textureSize);
    }

    protected override void OnCreate() => sprite.SetActive(shown is not null);
}
