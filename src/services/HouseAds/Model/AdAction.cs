using System.Text.Json.Nodes;

namespace Tamu.Service.AdCore;

/// <summary>A button of an ad.</summary>
public sealed class AdAction(JsonNode? json)
{
    public string Id { get; } = json.NeededText("id", nameof(Id));

    public string Title { get; } = json.NeededText("title", nameof(Title));

    /// <summary>Empty for a button that only closes the ad.</summary>
    public string TargetURL { get; } = json.Member("targetUrl").AsText() ?? "";

    public override string ToString() => $"Id: {Id}\nTitle: {Title}\nTargetURL: {TargetURL}";

    /// <summary>How reports name a choice, or the lack of one.</summary>
    internal static string IdOf(AdAction? action) => action?.Id ?? "back";
}
