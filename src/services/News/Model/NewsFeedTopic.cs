/*
 * Reads a topic from JSON, its title and description from the nested content; a node that is no
 * object leaves all three texts empty.
 */
using System.Text.Json.Nodes;

namespace Tamu.Service.NewsFeed;

public readonly record struct NewsFeedTopic(string Id, string Title, string Description)
{
    public NewsFeedTopic(JsonNode? node) : this("", "", "")
    {
        if (PartReader.Open(node, "topic") is not { } fields)
            return;
        Id = fields.Text("id");
        Title = fields.Text(node.Member("content").Member("title"), "title");
        Description = fields.Text(node.Member("content").Member("description"), "description");
    }
}
