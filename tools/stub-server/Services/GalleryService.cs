using System.Text.Json.Nodes;

namespace Tamu.Stub;

/// <summary>The gallery's document database: a folder of sample pictures for each of a few bodies.</summary>
public sealed class GalleryService : IStubService
{
    /// <summary>The setting "galleryFileServer" is the server's address and this.</summary>
    public const string FilesPath = "/gallery";

    public void AddTo(StubServer server)
    {
        string[] tags = [.. SamplePicture.All.SelectMany(picture => picture.Tags).Distinct()];
        server.Map("/-/tags/", View(tags.Select(tag => Row(FolderDocument(tag), tag))));
        server.Map("/-/folders", View(tags.Select((tag, index) => Row(FolderDocument(tag), $"{index:00}", tag))));
        foreach (string tag in tags)
        {
            var pictures = SamplePicture.All.Where(picture => picture.Tags.Contains(tag));
            server.Map($"/-/folders/Bodies/{tag}", View(pictures.Select(picture => Row(picture.Id, tag))));
        }

        foreach (var picture in SamplePicture.All)
            AddPicture(server, picture);
    }

    static void AddPicture(StubServer server, SamplePicture picture)
    {
        var attachments = new JsonObject();
        foreach (string size in SamplePicture.Sizes.Select(size => $"{size.Width}x{size.Height}"))
        {
            attachments[size] = new JsonObject { ["content_type"] = SamplePicture.ContentType };
            server.Map($"{FilesPath}/{picture.Id}/{size}", _ => picture.Answer(size));
        }

        var data = new JsonObject
        {
            ["name"] = picture.Name,
            ["description"] = picture.Description,
            ["copyright"] = SamplePicture.Author,
        };
        var document = new JsonObject { ["_id"] = picture.Id, ["data"] = data, ["_attachments"] = attachments };
        server.Map("/-/" + picture.Id, StubResponse.Json(document).WithEntityTag());
    }

    static string FolderDocument(string tag) => "folder_2_Bodies/" + tag;

    static JsonObject Row(string id, string key, string? value = null) => new() { ["id"] = id, ["key"] = key, ["value"] = value };

    static StubResponse View(IEnumerable<JsonObject> rows) =>
        StubResponse.Json(new JsonObject { ["rows"] = new JsonArray([.. rows]) }).WithEntityTag();
}
