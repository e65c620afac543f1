using System.Globalization;
using System.Text.Json.Nodes;
using Tamu.Service.Gallery;
using Tamu.Service.Media;

namespace Tamu.Service.NewsFeed;

public partial class NewsFeedItem
{
    public static string[] ParseTags(JsonNode? node) => [.. node.Elements().Select(TextOf)];

    public static NewsFeedTopic[] ParseTopics(JsonNode? node) => [.. node.Elements().Select(each => new NewsFeedTopic(each))];

    public static NewsFeedAction[] ParseActions(JsonNode? node) => [.. node.Elements().Select(each => new NewsFeedAction(each))];

    public static NewsFeedSkyObject[] ParseSkyObjects(JsonArray? array) =>
        [.. array.Elements().Select(each => new NewsFeedSkyObject(each))];

    /// <summary>The ids of events, given as texts or as objects.</summary>
    public static string[] ParseCalendarEvents(JsonArray? array) =>
        [.. array.Elements().Select(each => TextOf(each.Member("id") ?? each))];

    /// <summary>The text in the active language, else the English one.</summary>
    public static string? DefaultLocalization(Dictionary<string, string?> texts) =>
        texts.TryGetValue(Localization.activeLanguage, out string? text)
            ? text
            : texts.GetValueOrDefault(Localization.DefaultLanguage);

    /// <summary>A time without a zone is taken as UTC; a failure is logged and gives the zero date.</summary>
    public DateTime ParseDate(JsonNode? node)
    {
        if (TryParseDate(node.AsText()) is { } date)
            return date;
        Log.Error("Error parse date for news " + ID);
        return default;
    }

    /// <summary>In UTC, a time without a zone taken as UTC; null when it cannot be read.</summary>
    public static DateTime? TryParseDate(string? text)
    {
        const DateTimeStyles AsUtc = DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, AsUtc, out var date) ? date : null;
    }

    public int ParseReadingTime(string? text)
    {
        if (!int.TryParse(text, CultureInfo.InvariantCulture, out int time))
            Log.Error("Error parse reading time for news " + ID);
        return time;
    }

    public MediaLink[] ParseLinks()
    {
        var links = (Image?.Content?.Copyrights ?? []).Select(owner => AuthorLink(owner, "image"));
        return Copyright is null ? [.. links] : [.. links, AuthorLink(Copyright, "text")];
    }

    /// <summary>The text of a string, a number or a flag; empty for anything else.</summary>
    internal static string TextOf(JsonNode? node) => node is JsonValue ? node.AsText() ?? node.ToJsonString() : "";

    static MediaLink AuthorLink(Copyright owner, string of) => new(owner.Author, owner.Url, ["author", of]);

    static MediaItem<ImageContent>? ParseImage(JsonNode? node) =>
        string.IsNullOrEmpty(node.Member("id").AsText()) ? null : new MediaItem<ImageContent>(node);

    void ReadContent(JsonNode? content)
    {
        string language = Localization.activeLanguage;
        Preview = content.Member("preview").AsText();
        ReadingTime = ParseReadingTime(TextOf(content.Member("readingTime")));
        Names = new() { [language] = content.Member("title").AsText() };
        Descriptions = new() { [language] = content.Member("text").AsText() };
        AutoLocalization = new() { [language] = content.Member("auto").AsFlag() ?? false };
        Name = DefaultLocalization(Names);
        Description = DefaultLocalization(Descriptions);
        ContentTitle = content.Member("tocHeader").AsText();
    }
}
