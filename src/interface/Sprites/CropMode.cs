namespace Tamu.Interface;

public enum CropMode
{
    /// <summary>Fills the control: pixel for pixel from a large texture, enlarged from a small one.</summary>
    CropAll,

    /// <summary>Shows the full height, cut at the sides.</summary>
    CropX,

    /// <summary>Shows the full width, cut at the top and the bottom.</summary>
    CropY,

    /// <summary>Fills the control with as much of the texture as fits its shape.</summary>
    HorizontalBanner,

    /// <summary>Shown like <see cref="HorizontalBanner"/>.</summary>
    StoreBanner,
}
