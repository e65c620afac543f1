namespace Tamu.Service.Media;

public static class QueryDetails
{
    /// <summary>One page of a category of videos.</summary>
    public const string RequestScheme = $$"""
        query mediaCategory($langCode: LangCode, $id: MediaCategoryID!, $first: Int, $after: MediaItemCursor) {
          mediaCategory(id: $id) {
            id
            mediaItems(first: $first, after: $after) {
              totalCount
              edges {
                cursor
                node {
                  id
                  ... on Video {
                    content(langCode: $langCode) {
                      langCode name description
                      copyrights { author url }
                      httpStreamPlaylist sourceUrl
                      thumbnails { ...mediaFile }
                      videos { ...mediaFile }
                    }
                  }
                }
              }
            }
          }
        }
        {{MediaFileQueryDetails.MediaFileFragmentDetails}}
        """;
}
