using Tamu.Service.Media;

namespace Tamu.Interface.Media;

/// <summary>Chooses among the stored sizes of an image, and leaves them sorted by area. Sizes are pixels.</summary>
public static class LoaderHelper
{
    const float AspectTolerance = 0.05f;

    /// <summary>The smallest file that covers the size, else the largest; null for an item without files.</summary>
    public static MediaFile? GetClosestMediaFile(MediaItem<ImageContent>? mediaItem, Vector2 preferredSize,
        bool keepScreenAspect) => keepScreenAspect
            ? GetClosestMediaFileWithScreenAscpect(mediaItem, preferredSize)
            : FirstCovering(SortedFiles(mediaItem), preferredSize);

    /// <summary>The same among the files that are shaped like the one that would be chosen for the whole screen.</summary>
    public static MediaFile? GetClosestMediaFileWithScreenAscpect(MediaItem<ImageContent>? mediaItem, Vector2 preferredSize)
    {
        var files = SortedFiles(mediaItem);
        if (FirstCovering(files, Screen.Size) is not { } reference)
            return null;
        var alike = Array.FindAll(files, file => MathF.Abs(Aspect(file) - Aspect(reference)) <= AspectTolerance);
        return FirstCovering(alike, preferredSize);
    }

    static MediaFile[] SortedFiles(MediaItem<ImageContent>? item)
    {
        var files = item?.Content?.Thumbnails ?? [];
        Array.Sort(files, (a, b) => Math.BigMul(a.Width, a.Height).CompareTo(Math.BigMul(b.Width, b.Height)));
        return files;
    }

    static MediaFile? FirstCovering(MediaFile[] files, Vector2 size) =>
        files.FirstOrDefault(file => file.Width >= (int)size.x && file.Height >= (int)size.y) ?? files.LastOrDefault();

    static float Aspect(MediaFile file) => (float)file.Width / file.Height;
}
