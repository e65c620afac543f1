using System.Text.Json.Nodes;
using Tamu.Service.Core;
using Tamu.Service.Core.GraphQL;

namespace Tamu.Service.NewsFeed;

/// <summary>The news queries: the changes feed, pages, single items. The server knows them by hash: every byte counts.</summary>
public static class NewsFeedQueryDetails
{
    public const string SingleNewsTag = "news";

    /// <summary>The fields of a news item, as the changes feed asks for them and the store keeps them.</summary>
    const string NewsFields = """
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
        """;

    /// <summary>The changes after a cursor, page by page, for the store.</summary>
    public static readonly string ChangesFeed = Embed(Indent(tabs: 3, """
        query GetNewsChangesFeed ($after: NewsChangesFeedCursor, $langCode: LangCode, $appTags: [String!]) {
            newsChangesFeed (after: $after) {
                totalCount
                offset
                edges {
                    cursor
                    removed
                    node {
                        NewsFields
                    }
                }
            }
        }
        """), tabs: 7, NewsFields).TrimStart();

    /// <summary>The selection of one item's fields for the paged feed and single items.</summary>
    /// <remarks>
    /// These older queries ask for the same fields but in a layout of their own, which their hashes hold: the events with
    /// their kind, dates and objects, no English title, and two opening braces on lines of their own.
    /// </remarks>
    public static readonly string SingleNewsData = Indent(tabs: 6, NewsFields
        .Replace("events {\n    id\n}", "events {\n    id\n    eventType\n    startDate\n    endDate\n"
            + "    skyObjects {\n        __typename\n        id\n    }\n}", StringComparison.Ordinal)
        .Replace("copyright {", "copyright\n{", StringComparison.Ordinal)
        .Replace("actions (appTags: $appTags) {\n    id\n", "actions (appTags: $appTags)\n{\n    id \n", StringComparison.Ordinal)
        .Replace("    enTitle\n", "", StringComparison.Ordinal));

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

    /// <summary>The fields in place of the line that names them, at that many tabs.</summary>
    static string Embed(string query, int tabs, string fields) =>
        query.Replace("\n" + new string('\t', tabs) + nameof(NewsFields), Indent(tabs, fields), StringComparison.Ordinal);

    static string WithSelection(string query) => Indent(tabs: 2, query).Replace(nameof(SingleNewsData), SingleNewsData);
}
