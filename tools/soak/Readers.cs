/*
 * Lists the readers that the soak run feeds with damaged input, each with good samples, tokens for
 * the mutator, a call and a test for the errors it may throw. ReaderSoak.Run makes that call once
 * per input, with an emptied folder, and counts an exception that the test doesn't accept as a
 * fault. Several calls go beyond reading: they load assets, propagate orbits or check links, and
 * some throw by themselves when a result breaks a rule. The list and the web view stay in static
 * fields from one input to the next.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Tamu.MathLib;
using Tamu.Astronomy.Satellites;
using Tamu.Interface;
using Tamu.Interface.Web;
using Tamu.Markdown;
using Tamu.Service.NewsFeed;
using Tamu.Stub;
using Tamu.Tests.Raw;

namespace Tamu.Soak;

/// <summary>Every reader of files and texts that come from outside the app.</summary>
public static class Readers
{
    /// <summary>
    /// These include a number beyond the range of a double, half of a surrogate pair, an escaped
    /// NUL, deep nesting and a byte order mark.
    /// </summary>
    static readonly string[] JsonTokens = ["{", "}", "[", "]", "\"", ":", ",", "null", "1e999", "-0", "\\u", "\\ud800", "\"\\u0000\"", "{\"a\":", "[[[[[[[[", "\uFEFF"];

    static readonly string[] PathTokens = ["../", "..\\", "/", "/etc/", "C:\\", "\0", ".ini", "a/", "//"];

    /// <summary>The readers with their samples; the shipped files are read from the assets.</summary>
    public static IReadOnlyList<Reader> All => all ??= Make();

    /// <summary>
    /// Filled on first use, not by an initializer here: static fields are set in the order of the
    /// text, so Links, Png and the element sets further down would still be null when Make ran.
    /// Printing the usage text fills it too, and so needs the assets.
    /// </summary>
    static Reader[]? all;

    static string Assets => AppFolders.FindAssets()[0];

    /// <summary>
    /// Relies on FindAssets giving at least two folders, the second holding the baked resources.
    /// </summary>
    static string Baked => AppFolders.FindAssets()[1];

    /// <summary>
    /// A test of "_ =&gt; false" promises that the reader copes with bad input without throwing, so
    /// any exception is a fault. Names are matched whole on the command line and become part of a
    /// file name when an input is kept, where only spaces are replaced; a slash in one would break
    /// that path.
    /// </summary>
    static Reader[] Make() =>
    [
        new("dds", [TextureFiles.Dds(16), TextureFiles.Dds(8, "DXT5"), TextureFiles.Dds(4, "ATI2")], ["DDS ", "DXT1", "DXT5", "ATI2"],
            (input, folder) => ReadTexture(folder, "t.dds", input), _ => false),
        new("pvr", [TextureFiles.Pvr(16, 25, 4), TextureFiles.Pvr(8, 18, 32), TextureFiles.Pvr(4, 27, 8, alphaMask: 1)], ["PVR!"],
            (input, folder) => ReadTexture(folder, "t.pvr", input), _ => false),
        new("zip", [ZipOf(("a.txt", "first"), ("folder/b.txt", "second"), ("c.ini", "left out"))], PathTokens,
            Unzip, error => error is InvalidDataException or ArchiveTooLargeException),
        new("gzip", [Gzip("a line of text\n")], [],
            Gunzip, error => error is InvalidDataException or ArchiveTooLargeException),
        new("asset archive", [ZipOf(("cube.obj", Cube), ("note.txt", "hello"), ("dot.png", Encoding.Latin1.GetString(Png)))],
            [.. PathTokens, "v ", "f ", "vt ", "vn ", "1/1/1", "-1", "nan", "1e40"], OpenArchive, _ => false),
        new("string table", [File(Assets, "Localization/en_common.strings"), File(Assets, "Localization/en_howto.strings")],
            ["\"", "=", ";", "//", "/*", "*/", "\\", "\\u", "\\U", "\\n"], (input, _) => StringList.Read(Text(input)),
            error => error is FormatException),
        new("json", [File(Assets, "menu.json"), File(Assets, "styles.json"), File(Assets, "settings.json"),
            File(Assets, "remote_config.json"), File(Assets, "versions.json")], JsonTokens,
            (input, _) => Json.Parse(Text(input)).ToPlain(), error => error is System.Text.Json.JsonException),
        new("satellites document", [Head(File(Baked, "Resources/SatellitesCouch.json"), 20)], [.. JsonTokens, "1 ", "2 "],
            ReadSatellites, _ => false),
        new("element set", [Lines(Iss), Lines(Molniya), Lines(Geostationary)], [" ", "-", ".", "+", "0", "9", "\n"],
            ReadElements, error => error is FormatException),
        new("news page", NewsEdges(), JsonTokens, ReadNews, _ => false),
        new("markdown", [.. Directory.GetFiles(Path.Combine(StubServer.FixtureFolder, "news"), "*.md").Select(System.IO.File.ReadAllBytes)],
            ["**", "*", "_", "#", "- ", "1. ", "[", "](", ")", "<", ">", "\n\n", "\\", "`"],
            (input, _) => MarkdownParser.Parse(Text(input)), _ => false),
        new("html", [Utf8(Page)], ["<", ">", "</", "<a href=\"", "<img src=\"", "&amp;", "&#", "<table>", "<li>", "<!--", "<script>", "file:///etc/passwd"],
            ShowPage, _ => false),
        new("link", [.. Links.Select(Utf8)], ["://", "?", "&", "=", "%", "%00", "#", "from=", "mailto:", "file:", "javascript:", " "],
            OpenLink, _ => false),
    ];

    // Textures are read from files, as the app reads its own, by the loader the scene uses.
    static void ReadTexture(string folder, string name, byte[] input)
    {
        string path = Path.Combine(folder, name);
        System.IO.File.WriteAllBytes(path, input);
        // Takes the loader that already exists, if there is one, and otherwise makes one for this
        // input.
        var loader = RawLoader.Instance ?? new RawLoader();
        foreach (int size in (int[])[TextureLoadItem.FullSize, 8, 1])
        {
            // The path goes in without its extension, "t" for "t.dds", so the loader itself has to
            // find the file. Each file is loaded at three sizes, with mipmaps only at size 8. A
            // null texture is an accepted refusal.
            var texture = loader.LoadTextureSynch(new TextureLoadItem(Path.ChangeExtension(path, null), size), mipmap: size == 8);
            if (texture is not null)
                loader.FreeTextureMemory(texture);
        }
    }

    static void Unzip(byte[] input, string folder)
    {
        string archive = Path.Combine(folder, "pack.zip");
        System.IO.File.WriteAllBytes(archive, input);
        // The test comes first, so an archive that makes it throw is never extracted. What
        // extraction writes outside the folder is noticed by ReaderSoak.Run, which searches the
        // sandbox after each input.
        Zip.TestArchive(archive);
        Zip.ExtractFiles(archive, Path.Combine(folder, "unpacked"));
    }

    static void Gunzip(byte[] input, string folder)
    {
        string packed = Path.Combine(folder, "text.gz");
        System.IO.File.WriteAllBytes(packed, input);
        Zip.UnzipFile(packed, Path.Combine(folder, "text.txt"));
    }

    static void OpenArchive(byte[] input, string _)
    {
        // Null is the accepted way to refuse an archive. After that, no name may throw, whether it
        // is missing, lacks its extension, points to a parent folder or is asked for as the wrong
        // type.
        if (AssetArchive.Open(input) is not { } archive)
            return;
        foreach (string name in (string[])["cube", "cube.obj", "note", "dot", "dot.png", "missing", "../cube.obj"])
        {
            archive.LoadAsset<Mesh>(name);
            archive.LoadAsset<Texture2D>(name);
            archive.LoadAsset<TextAsset>(name);
            archive.LoadAsset<object>(name);
        }
        // Unloads the assets along with the archive, since thousands of inputs run in one process.
        archive.Unload(withAssets: true);
    }

    static void ReadSatellites(byte[] input, string _)
    {
        // A document that yields no orbits counts as refused, not as a fault.
        foreach (var orbit in TleOrbits.OrbitsFromCouchDirect(Text(input))?.Values ?? Enumerable.Empty<SatelliteOrbit>())
        {
            // Days from the orbit's own epoch, so each orbit is tried at its epoch, a day later
            // and a year to either side.
            foreach (double days in (double[])[0, 1, 365, -365])
                Finite(orbit.PositionAt(orbit.Epoch + days));
            orbit.MovedTo(new DateTime(2030, 1, 1));
        }
    }

    static void ReadElements(byte[] input, string _)
    {
        string[] lines = Text(input).Split('\n');
        // Split gives at least one line, and a missing second line is passed as empty text. A
        // short input is thus left to ElementSet.Parse and doesn't fail here on an index.
        var propagator = new Sgp4(ElementSet.Parse(lines[0], lines.Length > 1 ? lines[1] : ""));
        // Minutes from the epoch: the start, an hour and a half, a day to either side, and 525960,
        // which is 365.25 days.
        foreach (double minutes in (double[])[0, 90, 1440, -1440, 525960])
        {
            // A false result is an accepted answer; only a success must come with finite numbers.
            if (propagator.TryPropagate(minutes, out var position, out var velocity))
            {
                Finite(position);
                Finite(velocity);
            }
        }
    }

    /// <summary>
    /// One view serves all inputs, so a fault may depend on pages loaded before the one that showed
    /// it.
    /// </summary>
    static IWebView? page;

    // A page is read as the app shows one, and laid out in a frame.
    static void ShowPage(byte[] input, string _)
    {
        if (page is null)
        {
            // Forgets the view when the runtime is reset, so that the next input builds a new one
            // and doesn't use one from before the reset.
            Runtime.OnReset(() => page = null);
            page = WebView.CreateImpl("soak");
            page.Init(new SceneObject("Page"));
            page.Visible = true;
        }
        page.LoadHTML(Text(input));
        Runtime.Frame();
    }

    static void ReadNews(byte[] input, string _)
    {
        var item = new NewsFeedItem(Json.TryParse(Text(input)));
        // Reads each property so that a getter that throws on odd data is caught; KeepAlive merely
        // gives the values a use.
        GC.KeepAlive((item.Links, item.Image, item.Date, item.Tags, item.Actions));
    }

    static void OpenLink(byte[] input, string _)
    {
        string text = Text(input);
        OpenURLManager.ParseURL(text);
        OpenURLManager.ExtractFromParameter(text);
        // The opener has to exist before OpenURL is called, as its Links are checked afterwards.
        var opener = new RecordingOpener();
        string[] ours = Service.Apps.AppIds.Instance.SupportedSchemes;
        OpenURLManager.Instance.OpenURL(text);
        foreach (string link in opener.Links)
        {
            if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || !(uri.Scheme is "http" or "https" or "mailto" || ours.Contains(uri.Scheme)))
                throw new InvalidOperationException($"A link was handed to the system as it came: \"{link}\"");
        }
    }

    static void Finite(Vector3D? vector)
    {
        // No vector at all is accepted; NaN or infinity in any coordinate throws, which no reader
        // here lists as a clear error.
        if (vector is { } v && !(double.IsFinite(v.x) && double.IsFinite(v.y) && double.IsFinite(v.z)))
            throw new ArithmeticException($"A position came out as {v}.");
    }

    /// <summary>
    /// Broken UTF-8 becomes U+FFFD and doesn't throw, so text readers still get damaged bytes as
    /// text. A byte order mark is kept.
    /// </summary>
    static string Text(byte[] input) => Encoding.UTF8.GetString(input);

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// This name hides System.IO.File within the class, hence the full name elsewhere.
    /// </summary>
    static byte[] File(string folder, string name) => System.IO.File.ReadAllBytes(Path.Combine(folder, name));

    static byte[] Lines(string[] lines) => Utf8(string.Join('\n', lines));

    /// <summary>The first rows of the satellites document, closed again.</summary>
    static byte[] Head(byte[] document, int rows)
    {
        var all = (JsonObject)JsonNode.Parse(document)!;
        // A JsonNode can have only one parent, so the rows are cloned before they join the new
        // array. Other properties of the document are dropped.
        var kept = new JsonArray([.. ((JsonArray)all["rows"]!).Take(rows).Select(row => row!.DeepClone())]);
        return Utf8(new JsonObject { ["rows"] = kept }.ToJsonString());
    }

    static byte[][] NewsEdges()
    {
        using var server = new StubServer();
        // The spread builds the array before the method returns, so the samples are read while the
        // server still runs.
        return [.. NewsService.Samples(server).Take(3).Select((node, index) =>
            Utf8(new JsonObject { ["cursor"] = $"c{index}", ["node"] = node }.ToJsonString()))];
    }

    static byte[] ZipOf(params (string Name, string Text)[] entries)
    {
        var bytes = new MemoryStream();
        // The zip's directory is written when the archive is disposed, so the bytes must be taken
        // after this block.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in entries)
            {
                using var stream = archive.CreateEntry(name, CompressionLevel.Fastest).Open();
                // Latin-1 turns each character up to 0xFF into one byte, so the picture passed as
                // text comes out unchanged; UTF-8 would make two bytes of 0x89.
                stream.Write(Encoding.Latin1.GetBytes(text));
            }
        }
        return bytes.ToArray();
    }

    static byte[] Gzip(string text)
    {
        var bytes = new MemoryStream();
        // Disposing the packer writes the last block and the checksum, without which the sample
        // would itself be damaged.
        using (var packer = new GZipStream(bytes, CompressionLevel.Fastest, leaveOpen: true))
            packer.Write(Utf8(text));
        return bytes.ToArray();
    }

    /// <summary>
    /// Four corners and two triangles that form a flat square; each "1/1/1" gives position, texture
    /// and normal, counted from 1.
    /// </summary>
    const string Cube = "v 0 0 0\nv 1 0 0\nv 1 1 0\nv 0 1 0\nvt 0 0\nvt 1 1\nvn 0 0 1\nf 1/1/1 2/2/1 3/1/1\nf 1/1/1 3/2/1 4/1/1\n";

    static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAFklEQVR4nGP8z8Dwn4GBgYGJgYGBAQAkBQMBr6Y0YgAAAABJRU5ErkJggg==");

    const string Page = """
        <html><head><title>Moons</title></head><body>
        <h1>The moons</h1><p>Some <b>bold</b> and <a href="https://example.org/a">a link</a>, <a href="#end">a jump</a>.</p>
        <ul><li>One</li><li>Two <i>more</i></li></ul><ol><li>First</li></ol>
        <table><tr><th>Name</th><th>Radius</th></tr><tr><td>Io</td><td>1821</td></tr></table>
        <img src="picture.png" width="300" height="200" alt="A picture"><h2 id="end">End</h2><p>&amp; &lt;done&gt;</p>
        </body></html>
        """;

    static readonly string[] Links =
    [
        "https://example.org/page?x=1#top", "mailto:someone@example.org?subject=Hi", "http://127.0.0.1:8080/",
        "marovialite://planet/mars?from=news", "marovialite://news/news_en_1", "https://example.org/app/planet/saturn",
    ];

    /// <summary>
    /// A low orbit of about 15.5 turns a day, or some 93 minutes each.
    /// </summary>
    static readonly string[] Iss =
    [
        "1 25544U 98067A   24001.50000000  .00016717  00000-0  10270-3 0  9992",
        "2 25544  51.6416 247.4627 0006703 130.5360 325.0288 15.49815308431450",
    ];

    /// <summary>
    /// A long, eccentric orbit: about two turns a day and an eccentricity of 0.6877146, written
    /// without its decimal point. Periods of 225 minutes or more take SGP4's deep-space path.
    /// </summary>
    static readonly string[] Molniya =
    [
        "1 08195U 75081A   06176.33215444  .00000099  00000-0  11873-3 0   813",
        "2 08195  64.1586 279.0717 6877146 264.7651  20.2257  2.00491383225656",
    ];

    /// <summary>
    /// About one turn a day with almost no tilt or eccentricity, where the angles of an orbit are
    /// poorly defined.
    /// </summary>
    static readonly string[] Geostationary =
    [
        "1 28626U 05008A   06176.46683397 -.00000205  00000-0  10000-3 0  2190",
        "2 28626   0.0019 286.9433 0000335  13.7918  55.6504  1.00270176  4891",
    ];
}
