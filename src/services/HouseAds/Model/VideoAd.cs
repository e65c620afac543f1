/*
 * Extends BaseAd with a video address, which NeededText reads from "videoUrl" once, during
 * construction.
 */
using System.Text.Json.Nodes;

namespace Tamu.Service.AdCore;

public sealed class VideoAd : BaseAd
{
    public VideoAd(JsonNode? json) : base(json) => VideoURL = json.NeededText("videoUrl", nameof(VideoURL));

    public string VideoURL { get; }

    public override string ToString() => $"{base.ToString()}\nType: Video\nVideoURL: {VideoURL}";
}
