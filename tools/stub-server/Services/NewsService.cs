/*
 * Turns each markdown fixture in the news folder into a feed node and publishes it to one
 * NewsChannel, which answers the GraphQL news operations. Read parses a file and builds its node,
 * and on the way Serve maps a route for each width of the picture. Building the samples therefore
 * also changes the server it is given.
 */
using System.Text.Json.Nodes;

namespace Tamu.Stub;

/// <summary>The sample news. Each is a markdown file under lines of "name: value", with its picture in two widths.</summary>
public sealed class NewsService : IStubService
{
    static readonly string Folder = Path.Combine(StubServer.FixtureFolder, "news");
    static readonly int[] PictureWidths = [240, 800];

    /// <summary>The samples, oldest first, with their pictures served.</summary>
    public static List<JsonObject> Samples(StubServer server) =>
        [.. Directory.GetFiles(Folder, "*.md").Select(path => Read(path, server)).OrderBy(node => (string?)node["date"])];

    /// <summary>
    /// The samples are read before the channel is made. That one channel then takes them oldest
    /// first, so the cursors of the change feed follow the dates.
    /// </summary>
    public void AddTo(StubServer server) => Samples(server).ForEach(new NewsChannel().ServeOn(server).Publish);

    static JsonObject Read(string path, StubServer server)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        // Line endings are unified first, since the blank line of a CRLF file would not match the
        // separator.
        string[] parts = File.ReadAllText(path).ReplaceLineEndings("\n").Split("\n\n", 2);
        // A line splits at its first ": " only, so "title: Mars: a guide" keeps "Mars: a guide".
        // The lookup allows several "action" lines or none, while Single throws unless the name
        // occurs exactly once.
        var head = parts[0].Split('\n').Select(line => line.Split(": ", 2)).ToLookup(field => field[0], field => field[1]);
        string[] objects = head["objects"].Single().Split(' ');

        var node = NewsChannel.Item($"news_en_{name}", head["title"].Single(), head["date"].Single(), parts[1].Trim());
        node["shareUrl"] = $"{server.Address}/news/{name}.md";
        node["tags"] = new JsonArray([.. objects.Select(body => (JsonNode)body)]);
        node["skyObjects"] = new JsonArray([.. objects.Select(id => new JsonObject { ["__typename"] = "Body", ["id"] = id })]);
        node["copyright"] = new JsonObject { ["author"] = "Text and picture: Marovia. Maps: Solar System Scope and NASA." };
        node["actions"] = new JsonArray([.. head["action"].Select(Action)]);
        node["image"] = new JsonObject
        {
            ["id"] = name,
            ["content"] = new JsonObject
            {
                ["langCode"] = "en",
                ["sourceUrl"] = $"{server.Address}/news/",
                ["thumbnails"] = new JsonArray([.. PictureWidths.Select(width => Serve($"{name}-{width}.jpg", width, server))]),
            },
        };
        return node;
    }

    static JsonObject Action(string line, int index) => line.Split(" | ") is [var icon, var title, var url]
        ? new JsonObject { ["id"] = $"{index}", ["title"] = title, ["iconName"] = icon, ["url"] = url }
        : throw new FormatException($"An action is \"icon | title | address\", not \"{line}\".");

    /// <summary>
    /// The entity tag and length come from the very response that is mapped, so they agree with the
    /// download. The height is worked out as 16:9, not read from the file: 240 gives 135 and 800
    /// gives 450.
    /// </summary>
    static JsonObject Serve(string fileName, int width, StubServer server)
    {
        var picture = StubResponse.Bytes(File.ReadAllBytes(Path.Combine(Folder, fileName)), "image/jpeg").WithEntityTag();
        server.Map("/news/" + fileName, picture);
        return new JsonObject
        {
            ["fileName"] = fileName,
            ["etag"] = picture.Headers["ETag"],
            ["width"] = width,
            ["height"] = width * 9 / 16,
            ["length"] = picture.Body.Length,
            ["contentType"] = "image/jpeg",
        };
    }
}
