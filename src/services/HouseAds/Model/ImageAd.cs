/*
 * Adds a picture to the common ad. AdCoreCenter calls Prepare when units arrive, and the texture
 * is set later by a callback, until which IsReady keeps the ad off the screen.
 */
using System.Text.Json.Nodes;
using Tamu.Initializer;
using Tamu.Service.Media;

namespace Tamu.Service.AdCore;

/// <summary>An ad that is ready once its picture has arrived.</summary>
public sealed class ImageAd : BaseAd
{
    public ImageAd(JsonNode? json) : base(json) => MediaItem = new MediaItem<ImageContent>(json.Member("image"));

    public MediaItem<ImageContent> MediaItem { get; }

    public Texture2D? Texture { get; private set; }

    public override bool IsReady => Texture is not null;

    public override void Prepare(IInterfaceProvider? interfaceProvider)
    {
        // Without thumbnails, a source address or a suitable size nothing is loaded, and the ad
        // stays unready.
        if (MediaItem.Content is not { Thumbnails: { } sizes, SourceUrl: { Length: > 0 } source }
            || interfaceProvider?.AppropriateThumbnail(sizes) is not { } file)
            return;
        var loading = new LoadingArgs((_, texture) => Texture = texture);
        // Without a registered media provider, too, no loading starts.
        ServiceInitializer.Instance<IMediaDataProvider>()?.LoadTexture(file, source, loading);
    }

    public override string ToString() =>
        $"{base.ToString()}\nType: Image\nImage: {MediaItem.Id}\nSourceUrl: {MediaItem.Content?.SourceUrl}";
}
