using Tamu.Formatters;
using Tamu.Service.Gallery;

namespace Tamu.Service.NewsFeed;

/// <summary>The display texts of a news item, and which of its links lead into this app or its sibling.</summary>
public static class NewsFeedFormatter
{
    public const string mv2Scheme = "nimbara2://";
    public const string mv2freeScheme = "nimbara2free://";
    public const string mrn2Scheme = "marovia2://";
    public const string mrn2freeScheme = "marovia2free://";
    public const string mrn2eduScheme = "marovia2edu://";

    /// <summary>Stands for whichever app shows the link.</summary>
    public const string selfSchemeTemplate = "self://";

    /// <summary>This app's own scheme, with its "://".</summary>
    public static string? selfScheme;

    /// <summary>Names the object that a link leads to.</summary>
    public static Func<string, string?>? GetObjectNameByURL;

    /// <summary>The schemes of each product line, its full edition first.</summary>
    static readonly string[] SiblingLine = [mv2Scheme, mv2freeScheme], OwnLine = [mrn2Scheme, mrn2freeScheme, mrn2eduScheme];

    static NewsFeedFormatter() => Runtime.OnReset(() => (selfScheme, GetObjectNameByURL) = (null, null));

    public static string? FormatName(NewsFeedItem item) => item.Name;

    public static string? FormatOriginalName(NewsFeedItem item) => item.Names?.GetValueOrDefault(Localization.DefaultLanguage);

    public static string? FormatDescription(NewsFeedItem item) => item.Description;

    public static string? FormatOriginalDescription(NewsFeedItem item) =>
        item.Descriptions?.GetValueOrDefault(Localization.DefaultLanguage);

    public static bool IsTranslated(NewsFeedItem item) => Localization.activeLanguage != Localization.DefaultLanguage
        && item.Names?.ContainsKey(Localization.activeLanguage) == true;

    public static bool IsAutoTranslated(NewsFeedItem item) => false;

    /// <summary>Empty for a date that could not be read, rather than the first day of year 1.</summary>
    public static string FormatDate(NewsFeedItem item) => item.Date == default
        ? ""
        : DateTimeFormatter.FormatDate(item.Date.ToLocalTime(), DateTimeFormatterStyle.Medium);

    public static bool IsMV2Scheme(string? url) => LeadsInto(SiblingLine, url);

    public static bool IsMRN2Scheme(string? url) => LeadsInto(OwnLine, url);

    public static bool IsSelfScheme(string? url, string scheme) => Begins(url, selfSchemeTemplate) && selfScheme == scheme;

    public static bool IsInternalUrl(string? url) => IsMV2Scheme(url) || IsMRN2Scheme(url) || LeadsToSelf(url);

    public static bool IsAllowedInternalUrl(string? url) => Begins(url, mv2Scheme) || Begins(url, mrn2Scheme) || LeadsToSelf(url);

    /// <summary>The link in a scheme that an installed app takes; null when there is no such app.</summary>
    public static string? FormatInternalUrl(string url) =>
        Spellings(PreferOwnEdition(url)).FirstOrDefault(OpenURLManager.CanOpenURL);

    public static string? FormatUrl(MediaLink link) => IsInternalUrl(link.Url) ? FormatInternalUrl(link.Url!) : link.Url;

    /// <summary>The store's name for the app to offer when none takes the link.</summary>
    public static string? FormatInternalStoreParam(string? url) =>
        Begins(url, mv2Scheme) ? "Nimbara2Free" : Begins(url, mrn2Scheme) ? "Marovia2Free" : null;

    public static string? FormatIcon(MediaLink link) =>
        IsMV2Scheme(link.Url) ? "Nimbara2" : IsMRN2Scheme(link.Url) ? "Marovia2" : null;

    public static string FormatLinkTitle(MediaLink link) =>
        string.IsNullOrEmpty(link.Title) ? FormatLinkTitleSimple(link) : link.Title;

    public static string FormatLinkTitleSimple(MediaLink link) =>
        Localization.Localize("NewsFeedOpen" + (FormatIcon(link) ?? "External"), "newsfeed");

    internal static bool Begins(string? url, string scheme) => url?.StartsWith(scheme, StringComparison.Ordinal) ?? false;

    static bool LeadsInto(string[] line, string? url) => line.Any(scheme => Begins(url, scheme) || IsSelfScheme(url, scheme));

    static bool LeadsToSelf(string? url) => Begins(url, selfSchemeTemplate) && !string.IsNullOrEmpty(selfScheme);

    /// <summary>A lesser edition turns links to its full edition into links to itself.</summary>
    static string PreferOwnEdition(string url) => Begins(url, selfSchemeTemplate) ? url : selfScheme switch
    {
        mv2freeScheme => url.Replace(mv2Scheme, selfScheme),
        mrn2freeScheme or mrn2eduScheme => url.Replace(mrn2Scheme, selfScheme),
        _ => url,
    };

    static IEnumerable<string> Spellings(string url)
    {
        yield return url;
        if (LeadsToSelf(url))
            yield return url.Replace(selfSchemeTemplate, selfScheme);

        string[] line = Begins(url, mv2Scheme) ? SiblingLine : Begins(url, mrn2Scheme) ? OwnLine : [];
        foreach (string edition in line.Skip(1))
            yield return url.Replace(line[0], edition);
    }
}
