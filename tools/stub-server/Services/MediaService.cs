using System.Text.Json.Nodes;

namespace Tamu.Stub;

/// <summary>The queries "imageItem" and "mediaCategory". The videos of a category have stills and no footage.</summary>
public sealed class MediaService : IStubService
{
    public void AddTo(StubServer server)
    {
        server.GraphQL.Add("imageItem",
            call => new JsonObject { ["image"] = SamplePicture.Find((string?)call.Variables?["id"])?.ToMediaItem(server) });
        server.GraphQL.Add("mediaCategory", call => new JsonObject { ["mediaCategory"] = Category(server, call.Variables) });
    }

    /// <summary>A cursor is the id of the last item received.</summary>
    static JsonObject Category(StubServer server, JsonNode? variables)
    {
        int start = Array.IndexOf(SamplePicture.All, SamplePicture.Find((string?)variables?["after"])) + 1;
        var page = SamplePicture.All.Skip(start).Take((int?)variables?["first"] ?? int.MaxValue);
        return new JsonObject
        {
            ["id"] = (string?)variables?["id"],
            ["mediaItems"] = new JsonObject
            {
                ["totalCount"] = SamplePicture.All.Length,
                ["edges"] = new JsonArray([.. page.Select(picture => Edge(server, picture))]),
            },
        };
    }

    static JsonObject Edge(StubServer server, SamplePicture picture)
    {
        var video = picture.ToMediaItem(server);
        video["content"]!["httpStreamPlaylist"] = $"{server.Address}/videos/{picture.Id}.m3u8";
        return new JsonObject { ["cursor"] = picture.Id, ["node"] = video };
    }
}
