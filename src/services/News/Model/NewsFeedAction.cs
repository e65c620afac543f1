using System.Text.Json.Nodes;

namespace Tamu.Service.NewsFeed;

/// <summary>A button under the title of a news item.</summary>
public readonly record struct NewsFeedAction(string Id, string Title, string IconName, string Url)
{
    public NewsFeedAction(JsonNode? node) : this("", "", node.Member("iconName").AsText() ?? "", "")
    {
        if (PartReader.Open(node, "action") is { } fields)
            (Id, Title, Url) = (fields.Text("id"), fields.Text("title"), fields.Text("url"));
    }
}
