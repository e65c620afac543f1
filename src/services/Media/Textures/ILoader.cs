namespace Tamu.Service.Media;

public delegate void PictureLoadedDelegate(Material material, Texture texture);

public delegate void LoadedFailedDelegate();

/// <summary>Fetches the picture of one item in the sizes, in pixels, that a view asks for.</summary>
public interface ILoader
{
    event PictureLoadedDelegate? PictureLoaded;

    event LoadedFailedDelegate? LoadingFailed;

    void Init(MediaItem<ImageContent>? media, IMediaDataProvider? mediaDataProvider);

    void Load(Vector2 size);

    void LoadDummy(Vector2 size);

    void Unload(Texture texture);

    bool CanFastLoad(Vector2 size);
}
