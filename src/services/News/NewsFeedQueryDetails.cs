using System.Text.Json.Nodes;
using Tamu.Service.Core;
using Tamu.Service.Core.GraphQL;

namespace Tamu.Service.NewsFeed;

/// <summary>The queries that read news one by one or page by page. The server knows them by hash: every byte counts.</summary>
public static class NewsFeedQueryDetails
{
    public const string SingleNewsTag = "news";

    /// <summary>The selection of one item's fields.</summary>
    public static readonly string SingleNewsData = Indent(tabs: 6, $$"""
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
            eventType
            startDate
            endDate
            skyObjects {
                __typename
                id
            }
        }
        skyObjects {
            __typename
            id
        }
        copyright
        {
            author
            url
        }
        actions (appTags: $appTags)
        {
            id{{' '}}
            title (langCode: $langCode)
            iconName
            url (langCode: $langCode)
        }
        content (langCode: $langCode) {
            title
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
        """);

    /// <summary>An item's title and text as they were written.</summary>
    public static readonly string NewsDetails = Indent(tabs: 2, """
        query news ($id: NewsID!){
            news(id: $id) {
                content {
                    title
                    text
                }
            }
        }
        """);

    public static readonly string NewsFeedDetails = WithSelection("""
        query newsFeed ($langCode: LangCode, $after: NewsCursor, $appTags: [String!]){
            newsFeed(after: $after) {
                totalCount
                offset
                edges {
                    cursor
                    node {
                        SingleNewsData
                    }
                }
            }
        }
        """);

    public static readonly string SingleNewsDetails = WithSelection("""
        query singleNews ($id: NewsID!, $langCode: LangCode, $appTags: [String!]){
            news(id: $id) {
                SingleNewsData
            }
        }
        """) + "\n\t\t";

    /// <summary>The layout on the wire: each line is a line feed, that many tabs, and one more for each level.</summary>
    internal static string Indent(int tabs, string lines) =>
        ("\n" + lines).ReplaceLineEndings("\n" + new string('\t', tabs)).Replace("    ", "\t");

    /// <summary>One variable of the caller's, the language, and the apps that the actions may lead to.</summary>
    internal static JsonObject Variables(string name, string? value, IServiceStates states) => new()
    {
        [name] = value,
        ["langCode"] = states.Language,
        ["appTags"] = QueryRequestHelper.InstalledApps(states),
    };

    static string WithSelection(string query) => Indent(tabs: 2, query).Replace(nameof(SingleNewsData), SingleNewsData);
}
