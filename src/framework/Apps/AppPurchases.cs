using System.Text.Json.Nodes;

namespace Tamu.Service.Apps;

/// <summary>
/// One product sold inside an app. Making it throws <see cref="FormatException"/> when an identifier is missing.
/// </summary>
public sealed class AppPurchases(JsonNode json)
{
    public string Identifier { get; } = json.Required("id", "Identifier");

    public string AdCoreIdentifier { get; } = json.Required("adcoreId", "AdCore identifier");

    public string Title { get; } = json.Optional("title");
}
