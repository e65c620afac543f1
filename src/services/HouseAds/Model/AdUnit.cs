using System.Text.Json.Nodes;

namespace Tamu.Service.AdCore;

/// <summary>A place for an ad, with the ad that the server has for it. What cannot be read is a format fault.</summary>
public sealed class AdUnit(JsonNode? json)
{
    public string Id { get; } = json.NeededText("id", nameof(Id));

    public IAd? Ad { get; } = json.Member("ad") is { } ad ? Parse(ad) : null;

    public override string ToString() => $"Id: {Id}\nAd: {Ad?.ToString() ?? "null"}";

    static IAd Parse(JsonNode ad) => ad.Member("__typename").AsText() switch
    {
        nameof(AdType.TextAd) => new TextAd(ad),
        nameof(AdType.ImageAd) => new ImageAd(ad),
        nameof(AdType.VideoAd) => new VideoAd(ad),
        _ => throw new FormatException("Unsupported type of ad"),
    };
}
