/*
 * Holds the fixed list of sample pictures and turns each into what the services send: the JPEG
 * itself through Answer, or a JSON description through ToMediaItem. Both rest on the same files,
 * one folder for each Id with one JPEG for each size, read from disk at every call.
 */
using System.Text.Json.Nodes;

namespace Tamu.Stub;

/// <summary>
/// A view of the app's own scene, kept in "Fixtures/pictures" in a few sizes, for the gallery and the media API.
/// </summary>
/// <param name="Tags">The bodies in whose galleries it appears.</param>
public sealed record SamplePicture(string Id, string[] Tags, string Name, string Description)
{
    public const string ContentType = "image/jpeg";
    public const string Author = "Marovia";

    /// <summary>
    /// Each size needs a file of that name, such as "320x180.jpg", in the folder of every picture,
    /// because ToMediaItem reads them all and a missing one makes it throw.
    /// </summary>
    public static (int Width, int Height)[] Sizes { get; } = [(320, 180), (640, 360), (1280, 720)];

    /// <summary>
    /// The order matters: StorageService serves the first picture as its plain file. It also packs
    /// all of them under their Ids, so an Id must be unique and fit for a file name.
    /// </summary>
    public static SamplePicture[] All { get; } =
    [
        new("earth", ["Earth"], "The blue planet",
            "Oceans cover seven tenths of the Earth, and at any moment clouds hide about two thirds of it."),
        new("earth-night", ["Earth"], "The night side",
            "Beyond the line of dusk, the lights of cities trace coasts and rivers."),
        new("moon", ["Moon", "Earth"], "The near side of the Moon",
            "The Moon turns once in each orbit, and so always shows us the same dark plains of ancient lava."),
        new("mars", ["Mars"], "The red planet",
            "Fine dust, rich in iron oxide, gives Mars its colour. The darker regions are rock that the wind has swept bare."),
        new("jupiter", ["Jupiter"], "Belts and zones",
            "Jupiter turns in under ten hours, and jet streams draw its clouds out into bands."),
        new("saturn", ["Saturn"], "The rings wide open",
            "At its northern solstice in 2017, Saturn tipped its rings toward the Sun by nearly 27 degrees."),
    ];

    /// <summary>
    /// The match is exact and case-sensitive. A null or unknown id gives null.
    /// </summary>
    public static SamplePicture? Find(string? id) => Array.Find(All, picture => picture.Id == id);

    /// <param name="size">Such as "640x360".</param>
    public StubResponse Answer(string size) =>
        StubResponse.Bytes(File.ReadAllBytes(Path.Combine(StubServer.FixtureFolder, "pictures", Id, size + ".jpg")), ContentType)
            .WithEntityTag();

    /// <summary>The picture as an image item of the media API.</summary>
    public JsonObject ToMediaItem(StubServer server) => new()
    {
        ["id"] = Id,
        ["content"] = new JsonObject
        {
            ["langCode"] = "en",
            ["name"] = Name,
            ["description"] = Description,
            ["copyrights"] = new JsonArray(new JsonObject { ["author"] = Author }),
            ["sourceUrl"] = $"{server.Address}/pictures/{Id}/",
            ["thumbnails"] = new JsonArray([.. Sizes.Select(size => ToMediaFile(size.Width, size.Height))]),
        },
    };

    /// <summary>
    /// Reads the whole file through Answer, so that the tag and length are those of the bytes
    /// served. The file name completes the item's source address: "/pictures/earth/" and
    /// "640x360.jpg" give the path of the fixture itself.
    /// </summary>
    JsonObject ToMediaFile(int width, int height)
    {
        var file = Answer($"{width}x{height}");
        return new JsonObject
        {
            ["fileName"] = $"{width}x{height}.jpg",
            ["etag"] = file.Headers["ETag"],
            ["width"] = width,
            ["height"] = height,
            ["length"] = file.Body.Length,
            ["contentType"] = ContentType,
        };
    }
}
