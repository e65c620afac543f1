using System.Text.RegularExpressions;

namespace Tamu;

public partial class OpenURLManager
{
    [GeneratedRegex(@"app/([a-zA-Z]+)($|/([\s\S]*))")]
    private static partial Regex CommandInPath { get; }

    [GeneratedRegex(@"^([\w.-]+)://([a-zA-Z]+)($|/([\s\S]*))")]
    private static partial Regex CommandAsHost { get; }

    [GeneratedRegex(@"/news/([\w-]+)")]
    private static partial Regex NewsItem { get; }

    [GeneratedRegex(@"(\?|&)from=([^&]+)($|&)")]
    private static partial Regex FromParameter { get; }

    /// <summary>Reads ".../app/command/argument", "scheme://command/argument" or ".../news/id"; else two nulls.</summary>
    public static (string? Command, string? Argument) ParseURL(string? url)
    {
        // On Unix the runtime takes a rooted path for an absolute address.
        if (url is null or ['/', ..] || !Uri.TryCreate(url, UriKind.Absolute, out var address))
        {
            Log.Error($"ParseURL: can't parse url. URL : {ForLog(url)}; exception: It is not an absolute address.");
            return (null, null);
        }

        if (CommandInPath.Match(address.PathAndQuery) is { Success: true, Groups: var inPath })
        {
            for (int i = 0; i < inPath.Count; i++)
                Log.Info($"url.match {i} {ForLog(inPath[i].Value)}");
            return (inPath[1].Value, inPath[3].Value);
        }

        if (CommandAsHost.Match(url) is { Success: true, Groups: var asHost })
            return (asHost[2].Value, asHost[4].Value);
        return NewsItem.Match(url) is { Success: true, Groups: var news } ? ("news", news[1].Value) : (null, null);
    }

    /// <summary>Splits off the query parameter that says where a link came from.</summary>
    public static (string Url, string? From) ExtractFromParameter(string url)
    {
        if (string.IsNullOrEmpty(url) || FromParameter.Match(url) is not { Success: true } match)
            return (url, null);

        // With more parameters to come, the separator before this one stays for them.
        string removed = match.Groups[3].Value == "&" ? match.Value[1..] : match.Value;
        return (url.Replace(removed, ""), match.Groups[2].Value);
    }

    /// <summary>A link up to its first value, since values may be secrets.</summary>
    internal static string? ForLog(string? url) => url?.Split('=', 2) is [var head, _] ? head + "=..." : url;
}
