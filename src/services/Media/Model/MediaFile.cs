using System.Text.Json.Nodes;

namespace Tamu.Service.Media;

/// <summary>One stored file of a media item. Files are equal by what they hold, whichever item they belong to.</summary>
public sealed class MediaFile(string fileName, string etag, int width, int height, int length, string contentType)
    : IEquatable<MediaFile>
{
    /// <exception cref="FormatException">A field is missing or of another type.</exception>
    public MediaFile(string id, JsonNode? node) : this(node.RequiredText("fileName"), node.RequiredText("etag"),
        node.RequiredInteger("width"), node.RequiredInteger("height"), node.RequiredInteger("length"),
        node.RequiredText("contentType")) => Id = id;

    /// <summary>The id of the item that the file belongs to.</summary>
    public string? Id { get; }

    public string FileName { get; } = fileName;

    /// <summary>Exactly the storage server's header, quotes included.</summary>
    public string Etag { get; } = etag;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>In bytes.</summary>
    public int Length { get; } = length;

    public string ContentType { get; } = contentType;

    (string, string, int, int, int, string) Identity => (FileName, Etag, Width, Height, Length, ContentType);

    public JsonObject ToJson() => new()
    {
        ["fileName"] = FileName,
        ["etag"] = Etag,
        ["width"] = Width,
        ["height"] = Height,
        ["length"] = Length,
        ["contentType"] = ContentType,
    };

    public bool Equals(MediaFile? other) => other is not null && Identity == other.Identity;

    public override bool Equals(object? obj) => Equals(obj as MediaFile);

    public override int GetHashCode() => Identity.GetHashCode();
}
