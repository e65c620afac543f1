using System.Text.Json.Nodes;

namespace Tamu.Service.Apps;

/// <summary>Where an app's icon is to be had. The default value is no icon.</summary>
public readonly struct AppIcon
{
    /// <exception cref="FormatException">There is no identifier.</exception>
    public AppIcon(JsonNode json)
    {
        Identifier = json.Required("id", "Identifier");
        Name = json.Member("name").AsText();
        ContentType = json.Member("contentType").AsText();
        SourceUrl = json.Member("sourceUrl").AsText();
        Sizes = [.. json.Member("sizes").Elements().Select(size => size?.ToString() ?? "")];
    }

    public string? Identifier { get; }

    public string? Name { get; }

    public string? ContentType { get; }

    /// <summary>What the addresses of the icon's files begin with.</summary>
    public string? SourceUrl { get; }

    /// <summary>Each is "x" and a number of pixels.</summary>
    public string[] Sizes { get => field ?? []; }
}
