/*
 * Holds the GraphQL texts for fetching ads and reporting impressions. Each is built once, when the
 * static fields initialize, by passing a readable literal through Tabbed, which normalizes line
 * endings and turns indentation into tabs. Any edit to a literal, even to a blank line, changes
 * the text and so its hash.
 */
namespace Tamu.Service.AdCore.Utils;

/// <summary>The server knows these texts by their hashes, so their odd spacing and their tabs have to stay.</summary>
public static class QueryDetails
{
    /// <summary>
    /// The lone line feed between the two Tabbed parts makes an empty line without tabs, while
    /// blank lines inside a part carry three. The end has two tabs, not three.
    /// </summary>
    public static readonly string ChannelDetails = Tabbed($$"""
        query adUnits({{Variables}}) {
            adUnits(ids: $adUnitIds) {
                id
                ad (langCode: $langCode, tzOffset: $tzOffset, excludeTags: $excludeTags, supportedAdTypes: $supportedAdTypes){
                    ...ad
                }
            }
        }
        fragment ad on Ad {
            id
            campaignId
            adId
            __typename
            expiresAt
            adUnitTriggerCountDelay
            sessionStartSecDelay
            initialSessionsCountDelay
            title
            text
            actions {
                id
                targetUrl
                title
            }
            ...imageAd
            ...videoAd
        }

        fragment imageAd on ImageAd {
            image {
                id
                content (langCode: $imageLangCode) {
                    langCode
                    name
                    description
                    copyrights{
                        author
                        url
                    }
                    sourceUrl
                    thumbnails {
                        ...mediaFile
                    }
                    downloadUrl
                }
            }
        }

        fragment videoAd on VideoAd {
            videoUrl
        }
        """) + "\n" + Tabbed("""

        fragment mediaFile on MediaFile {
            fileName
            etag
            width
            height
            length
            contentType
        }
        """) + "\n\t\t";

    /// <summary>
    /// Four spaces become one tab after the three of each line, so the inner line starts with four.
    /// No line feed follows the last brace.
    /// </summary>
    public static readonly string ImpressionStart = Tabbed("""
        mutation adImpressionStart($adId: AdID!) {
            adImpressionStart(id: $adId)
        }
        """);

    public static readonly string ImpressionFinish = Tabbed("""
        mutation adImpressionFinish($adId: AdID!, $actionId: ActionID!) {
            adImpressionFinish(id: $adId, actionId: $actionId)
        }
        """);

    /// <summary>
    /// Being const, this is ready when ChannelDetails is built above it; a static readonly field
    /// here would still be null then.
    /// </summary>
    const string Variables = "$adUnitIds: [AdUnitID!]!, $langCode: AdLangCode, $imageLangCode: LangCode, "
        + "$tzOffset: TimeZoneOffset, $excludeTags: [String!], $supportedAdTypes: [AdTypename!]";

    /// <summary>Puts a line feed and three tabs before each line, and a further tab for each level of nesting.</summary>
    static string Tabbed(string text) => ("\n" + text.ReplaceLineEndings("\n")).Replace("\n", "\n\t\t\t").Replace("    ", "\t");
}
