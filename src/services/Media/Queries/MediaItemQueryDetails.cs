namespace Tamu.Service.Media;

public static class MediaItemQueryDetails
{
    /// <summary>The selection of one image. A query that includes it declares $langCode.</summary>
    public const string MediaItemContentDetails = """
        id
        content(langCode: $langCode) {
          langCode name description sourceUrl downloadUrl shareUrl
          copyrights { author url }
          thumbnails { fileName etag width height length contentType }
        }
        """;

    public const string ImageMediaDetails = $$"""
        query imageItem($id: ImageID!, $langCode:LangCode) {
          image(id: $id) {
        {{MediaItemContentDetails}}
          }
        }
        """;
}
