namespace Tamu.Service.NewsFeed;

public sealed partial class NewsFeedDataDownloader
{
    /// <summary>The server knows this text by its hash: change no byte of it.</summary>
    public static readonly string Query = NewsFeedQueryDetails.Indent(tabs: 3, """
        query GetNewsChangesFeed ($after: NewsChangesFeedCursor, $langCode: LangCode, $appTags: [String!]) {
            newsChangesFeed (after: $after) {
                totalCount
                offset
                edges {
                    cursor
                    removed
                    node {
                        id
                        date
                        shareUrl (langCode: $langCode)
                        tags
                        topics {
                            id
                            content (langCode: $langCode) {
                                title
                                description
                            }
                        }
                        events {
                            id
                        }
                        skyObjects {
                            __typename
                            id
                        }
                        copyright {
                            author
                            url
                        }
                        actions (appTags: $appTags) {
                            id
                            title (langCode: $langCode)
                            iconName
                            url (langCode: $langCode)
                        }
                        content (langCode: $langCode) {
                            title
                            enTitle
                            preview
                            text
                            auto
                            readingTime
                            tocHeader
                        }
                        image {
                            id
                            content (langCode: $langCode) {
                                langCode
                                name
                                description
                                sourceUrl
                                downloadUrl
                                copyrights {
                                    author
                                    url
                                }
                                thumbnails {
                                    fileName
                                    etag
                                    width
                                    height
                                    length
                                    contentType
                                }
                            }
                        }
                    }
                }
            }
        }
        """).TrimStart();
}
