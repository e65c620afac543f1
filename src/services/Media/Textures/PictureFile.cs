namespace Tamu.Service.Media;

static class PictureFile
{
    /// <summary>
    /// Decodes a picture on disk off the main thread. The texture is the receiver's; null when it is no picture.
    /// </summary>
    /// <param name="bound">The size it is shown at, which it is scaled down to fit.</param>
    public static void Decode(string path, PictureSize bound, TextureLoader.CompleteDelegate complete) =>
        TextureLoader.LoadFile(path, complete, bound);

    /// <summary>
    /// The size that a file of a media item is asked for at: the size it says it has, within the screen. The picture itself
    /// may declare any other size, and is scaled down to this.
    /// </summary>
    public static PictureSize BoundOf(MediaFile media) => WithinScreen(media.Width, media.Height);

    /// <summary>As <see cref="BoundOf(MediaFile)"/>, for an attachment named by its size, such as "640x360".</summary>
    public static PictureSize BoundOf(string? attachment) =>
        attachment?.Split('x') is [var width, var height] && int.TryParse(width, out int w) && int.TryParse(height, out int h)
            ? WithinScreen(w, h)
            : PictureSize.Screen;

    static PictureSize WithinScreen(int width, int height)
    {
        var screen = PictureSize.Screen;
        return new(
            width > 0 ? Math.Min(width, screen.Width) : screen.Width,
            height > 0 ? Math.Min(height, screen.Height) : screen.Height);
    }
}
