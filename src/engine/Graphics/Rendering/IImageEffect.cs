namespace Tamu.Engine;

/// <summary>A component that reworks the picture of the camera on its object, while it is enabled.</summary>
public interface IImageEffect
{
    /// <summary>Differs whenever the picture it makes of the same source may differ, such as when one of its values changes.</summary>
    int Looks { get; }

    /// <summary>Must blit into the destination, which is null for the screen.</summary>
    /// <param name="source">As large as the camera's viewport. Where nothing opaque was drawn, alpha is premultiplied.</param>
    void OnRenderImage(RenderTexture source, RenderTexture? destination);
}
