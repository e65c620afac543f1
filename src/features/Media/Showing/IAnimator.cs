namespace Tamu.Interface.Media;

public delegate void PictureViewChangedEventHandler(Texture texture);

/// <param name="size">In pixels.</param>
public delegate void SizeChangedEventHandler(Vector2 size);

/// <summary>Shows one picture after another.</summary>
public interface IAnimator
{
    /// <summary>A picture has gone out of sight.</summary>
    event PictureViewChangedEventHandler? PictureHid;

    /// <summary>A picture has become fully visible.</summary>
    event PictureViewChangedEventHandler? PictureReady;

    event SizeChangedEventHandler? ViewSizeChanged;

    /// <summary>Shows nothing, and forgets its pictures without reporting them.</summary>
    void ResetView();

    void Animate(Material material, Texture texture);
}
