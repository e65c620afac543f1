namespace Tamu.Service.Media;

static class PictureFile
{
    /// <summary>
    /// Decodes a picture on disk off the main thread. The texture is the receiver's; null when it is no picture.
    /// </summary>
    public static void Decode(string path, TextureLoader.CompleteDelegate complete) =>
        TextureLoader.LoadTextureDirect(new Uri(path).AbsoluteUri, complete);
}
