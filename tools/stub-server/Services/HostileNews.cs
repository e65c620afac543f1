using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tamu.Stub;

/// <summary>Answers that no honest server gives, made on request: to see the app stay whole against them.</summary>
/// <remarks>Not an <see cref="IStubService"/>, so that only those who ask for one get it.</remarks>
public static class HostileNews
{
    public const string Kinds = "article, quote, list, line, headings, title:MB, rubbish:MB, picture:WIDTHxHEIGHT, text, scheme, "
        + "gzip:MB, flood[:COUNT], experiments[:COUNT]";

    /// <summary>What the "scheme" kind's links lead to: a share of another computer, which no link should open.</summary>
    public const string ForeignLink = "smb://127.0.0.1/share/x";

    /// <summary>Serves the hostile answer of that kind; false for a kind it does not know.</summary>
    public static bool ServeOn(StubServer server, string kind)
    {
        string[] parts = kind.Split(':', 2);
        int megabytes = parts.Length == 2 && int.TryParse(parts[1], out int size) && size > 0 ? size : 0;
        switch (parts[0])
        {
            case "title" when megabytes > 0:
                Publish(server, "Long title", text: "A title far too long for any screen.", title: Marker);
                server.Route(request => Inflate(server.GraphQL.Answer(request), megabytes << 20));
                return true;
            case "rubbish" when megabytes > 0:
                byte[] rubbish = new byte[megabytes << 20];
                rubbish.AsSpan().Fill((byte)'<');
                server.Route(request => request.Path.StartsWith(GraphQLRoute.Path, StringComparison.Ordinal)
                    ? StubResponse.Bytes(rubbish, "text/html")
                    : null);
                return true;
            case "gzip" when megabytes > 0:
                server.Route(request => request.Path == SatellitesService.DocumentPath
                    ? PaddedAndPacked(SatellitesService.Document(server), (long)megabytes << 20)
                    : null);
                return true;
            case "picture" when parts.Length == 2 && parts[1].Split('x') is [var w, var h]
                && int.TryParse(w, out int width) && int.TryParse(h, out int height) && width > 0 && height > 0:
                PictureBomb.ServeOn(server, PictureBomb.Png(width, height));
                return true;
            case "text" when parts.Length == 1:
                PublishTexts(server);
                return true;
            case "scheme" when parts.Length == 1:
                server.GraphQL.Add("app", _ => WithForeignScheme());
                var channel = new NewsChannel().ServeOn(server);
                NewsService.Samples(server).ForEach(channel.Publish);
                var item = NewsChannel.Item("news_en_hostile", "Foreign links", "2030-01-01T12:00:00Z",
                    $"A [text link]({ForeignLink}) to a share.");
                item["actions"] = new JsonArray(new JsonObject
                {
                    ["id"] = "0",
                    ["title"] = "Open the share",
                    ["iconName"] = "link",
                    ["url"] = ForeignLink,
                });
                channel.Publish(item);
                return true;
            case "flood":
                int count = parts.Length == 1 ? FloodCount : int.TryParse(parts[1], out int asked) && asked > 0 ? asked : 0;
                if (count == 0)
                    return false;
                server.GraphQL.Add("GetNewsChangesFeed", call => Flood(count, call));
                return true;
            case "experiments":
                int experiments = parts.Length == 1 ? ExperimentCount : int.TryParse(parts[1], out int many) && many > 0 ? many : 0;
                if (experiments == 0)
                    return false;
                server.Map(ExperimentsPath, StubResponse.Bytes(ExperimentsPack(experiments), "application/zip").WithEntityTag());
                return true;
            case "article" or "quote" or "list" or "line" or "headings" when parts.Length == 1:
                Publish(server, $"Hostile {parts[0]}", Article(parts[0]));
                return true;
            default:
                return false;
        }
    }

    const int FloodCount = 30_000, FloodPage = 300;

    const int ExperimentCount = 2_500;

    /// <summary>Where the app asks for its pack of text experiments, under the identifier it gives the servers.</summary>
    public const string ExperimentsPath = "/localizations/marovialite-google.zip";

    /// <summary>
    /// A pack of text experiments whose names are each 500 angle brackets and 200 hexadecimal digits: about 1.9 MB of
    /// names for 2,500, which a JSON writer that escapes the brackets makes three times as long.
    /// </summary>
    public static byte[] ExperimentsPack(int count = ExperimentCount)
    {
        var experiments = new JsonArray();
        var random = new Random(36);
        byte[] digits = new byte[100];
        for (int i = 0; i < count; i++)
        {
            random.NextBytes(digits);
            experiments.Add(new JsonObject
            {
                ["experiment"] = new string('<', 500) + Convert.ToHexString(digits),
                ["variants"] = new JsonArray(new JsonObject { ["identifier"] = "a" }, new JsonObject { ["identifier"] = "b" }),
            });
        }

        using var packed = new MemoryStream();
        using (var zip = new ZipArchive(packed, ZipArchiveMode.Create))
        {
            using var entry = zip.CreateEntry("experiments.json").Open();
            // Written as a person would, the brackets as themselves.
            var unescaped = new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
            entry.Write(Encoding.UTF8.GetBytes(experiments.ToJsonString(unescaped)));
        }
        return packed.ToArray();
    }

    /// <summary>The longest text that an article shows, which the server gives every item of the flood.</summary>
    static readonly string FloodText = string.Concat(Enumerable.Repeat("A flood of news. ", 20_000 / 17 + 1))[..20_000];

    /// <summary>
    /// A feed of that many items, each with a text at its bound, newest last, in pages of 300: made as they are asked
    /// for, since the whole feed would not fit in this server's memory.
    /// </summary>
    static JsonObject Flood(int count, GraphQLCall call)
    {
        int offset = int.TryParse((string?)call.Variables?["after"], out int passed) ? Math.Clamp(passed, 0, count) : 0;
        var edges = new JsonArray();
        for (int i = offset; i < Math.Min(count, offset + FloodPage); i++)
        {
            var date = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddHours(i);
            var node = NewsChannel.Item($"news_en_flood{i}", $"Flood item {i}",
                date.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture), FloodText);
            node["content"]!["preview"] = "One of many.";
            edges.Add(new JsonObject { ["cursor"] = $"{i + 1}", ["removed"] = false, ["node"] = node });
        }
        return new JsonObject
        {
            ["newsChangesFeed"] = new JsonObject { ["totalCount"] = count, ["offset"] = offset, ["edges"] = edges },
        };
    }

    /// <summary>The catalogue of apps with one more entry, whose scheme is that of a network share.</summary>
    static JsonNode? WithForeignScheme()
    {
        var answer = JsonNode.Parse(File.ReadAllText(Path.Combine(StubServer.FixtureFolder, "config", "app.json")))!;
        answer["apps"]!.AsArray().Add(new JsonObject
        {
            ["id"] = "2",
            ["name"] = "share",
            ["title"] = "Share",
            ["bundleId"] = "org.example.share",
            ["platform"] = "android",
            ["scheme"] = "smb",
            ["baseScheme"] = "smb",
        });
        return answer;
    }

    /// <summary>About 10 MB of markdown for "article"; one of its four parts for the others.</summary>
    public static string Article(string part)
    {
        var text = new StringBuilder("A body that no page can hold.\n\n");
        if (part is "article" or "quote")
            text.Append('>', 20_000).Append(" Quoted twenty thousand deep.\n\n");
        if (part is "article" or "list")
        {
            for (int level = 0; level < 3_000; level++)
                text.Append(' ', 2 * level).Append("- Level ").Append(level).Append('\n');
            text.Append('\n');
        }
        if (part is "article" or "line")
            text.Append('x', 1 << 20).Append("\n\n");
        if (part is "article" or "headings")
        {
            for (int heading = 0; heading < 20_000; heading++)
                text.Append("## Heading ").Append(heading).Append("\n\n");
        }
        return text.ToString();
    }

    /// <summary>Texts that a careless reader cuts or a careless layout draws as nothing or as a tower of marks.</summary>
    public static (string Title, string Text)[] Texts { get; } =
    [
        ("Nul\0title", "Before the nul\0after the nul."),
        ("Emoji \U0001F469\u200D\U0001F680 and \U0001FA90",
            "A family \U0001F468\u200D\U0001F469\u200D\U0001F467\u200D\U0001F466, a flag \U0001F1EB\U0001F1F7, a thumb \U0001F44D\U0001F3FD and a heart \u2764\uFE0F."),
        ("Ten thousand marks", "Z" + new string('\u0301', 10_000) + " stands under ten thousand accents."),
    ];

    static void PublishTexts(StubServer server)
    {
        var channel = new NewsChannel().ServeOn(server);
        NewsService.Samples(server).ForEach(channel.Publish);
        for (int i = 0; i < Texts.Length; i++)
            channel.Publish(NewsChannel.Item($"news_en_text_{i}", Texts[i].Title, $"2030-01-0{i + 1}T12:00:00Z", Texts[i].Text));
    }

    // A JSON writer takes no string as long as those asked for here, so the title is put into the written answer.
    const string Marker = "@@title@@";

    /// <summary>The answer, followed by spaces up to that length, packed as gzip: a few megabytes for a gigabyte.</summary>
    static StubResponse PaddedAndPacked(StubResponse answer, long length)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
        {
            gzip.Write(answer.Body);
            byte[] spaces = new byte[1 << 20];
            spaces.AsSpan().Fill((byte)' ');
            for (long left = length - answer.Body.Length; left > 0; left -= spaces.Length)
                gzip.Write(spaces, 0, (int)Math.Min(left, spaces.Length));
        }
        return StubResponse.Bytes(packed.ToArray(), "application/json").WithHeader("Content-Encoding", "gzip");
    }

    static StubResponse? Inflate(StubResponse? answer, int length)
    {
        if (answer is null || answer.Body.AsSpan().IndexOf(Encoding.UTF8.GetBytes(Marker)) is not (>= 0 and var at))
            return answer;
        byte[] body = new byte[answer.Body.Length - Marker.Length + length];
        answer.Body.AsSpan(0, at).CopyTo(body);
        body.AsSpan(at, length).Fill((byte)'T');
        answer.Body.AsSpan(at + Marker.Length).CopyTo(body.AsSpan(at + length));
        return answer with { Body = body };
    }

    static void Publish(StubServer server, string name, string text, string? title = null)
    {
        var channel = new NewsChannel().ServeOn(server);
        NewsService.Samples(server).ForEach(channel.Publish);
        var item = NewsChannel.Item("news_en_hostile", title ?? name, "2030-01-01T12:00:00Z", text);
        channel.Publish(item);
    }
}
