using System.Text.Json.Nodes;

namespace Tamu.Stub;

/// <summary>House ads: the unit "text" has a text ad, "picture" an image ad, and every other unit none.</summary>
public sealed class HouseAdsService : IStubService
{
    const string PictureName = "crescent.png";

    public void AddTo(StubServer server)
    {
        var picture = StubResponse.Bytes(File.ReadAllBytes(Fixture(PictureName)), "image/png").WithEntityTag();
        server.Map("/ads/" + PictureName, picture);
        server.GraphQL.Add("adUnits", call => Units(call.Variables, ReadAds(server.Address, picture)));
        server.GraphQL.Add("adImpressionStart", _ => new JsonObject { ["adImpressionStart"] = true });
        server.GraphQL.Add("adImpressionFinish", _ => new JsonObject { ["adImpressionFinish"] = true });
    }

    static string Fixture(string name) => Path.Combine(StubServer.FixtureFolder, "ads", name);

    static JsonNode ReadAds(string address, StubResponse picture)
    {
        JsonNode ads = JsonNode.Parse(File.ReadAllText(Fixture("ads.json")))!;
        JsonNode content = ads["picture"]!["image"]!["content"]!;
        content["sourceUrl"] = address + "/ads/";
        content["thumbnails"]![0]!["etag"] = picture.Headers["ETag"];
        content["thumbnails"]![0]!["length"] = picture.Body.Length;
        return ads;
    }

    static JsonObject Units(JsonNode? variables, JsonNode ads)
    {
        string[] kinds = Texts(variables?["supportedAdTypes"]);
        return new JsonObject { ["adUnits"] = new JsonArray([.. Texts(variables?["adUnitIds"]).Select(Unit)]) };

        JsonObject Unit(string id) =>
            new() { ["id"] = id, ["ad"] = kinds.Contains((string?)ads[id]?["__typename"]) ? ads[id]!.DeepClone() : null };
    }

    static string[] Texts(JsonNode? list) => [.. list?.AsArray().GetValues<string>() ?? []];
}
