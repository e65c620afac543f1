/*
 * Tests loading of pictures from files, addresses, archives and numbered resources through
 * TextureLoader. Files are written to a temporary folder that also serves as the host's asset
 * folder. Results arrive in callbacks, so the tests collect them and step the host until the
 * expected number is there. A failed load still calls back, with null, and without that the waits
 * would not end.
 */
using System.IO.Compression;

namespace Tamu.Tests.Raw;

public sealed class TextureLoaderTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly TestHost host;

    /// <summary>
    /// The host needs the folder's path, so it is created here, after the folder field has been
    /// initialised.
    /// </summary>
    public TextureLoaderTests() => host = new TestHost(assets: folder.Path);

    [Fact]
    public void A_picture_becomes_a_texture_and_anything_else_null()
    {
        Dictionary<string, Texture2D?> delivered = [];
        TextureLoader.LoadTexture(Path.Combine(folder.Path, "none.png"), texture => delivered["missing"] = texture);
        // A missing file is answered before LoadTexture returns, without a step of the host.
        Assert.Null(delivered["missing"]);

        // The "#", the space and "%41" would change meaning if the path were treated as an address
        // without escaping, and the file would not be found.
        string good = Write("#1 %41/red.png", Png(3, Color.Red));
        TextureLoader.LoadTexture(good, texture => delivered["good"] = texture);
        TextureLoader.LoadFile(Write("bad.png", [1, 2, 3]), texture => delivered["rubbish"] = texture);
        TextureLoader.LoadFile("/nowhere.png", texture => delivered["unfetched"] = texture);
        host.StepUntil(() => delivered.Count == 4);

        Assert.Equal((3, Color.Red), (delivered["good"]!.Width, delivered["good"]!.GetPixel(1, 1)));
        Assert.Null(delivered["rubbish"]);
        Assert.Null(delivered["unfetched"]);
    }

    [Fact]
    public void An_address_from_outside_never_reads_a_local_file()
    {
        string picture = Write("red.png", Png(3, Color.Red));
        Dictionary<string, int?> widths = [];
        // The same existing picture is asked for with a file scheme, with the scheme in capitals
        // plus a host name, and as a bare path. LoadFile then reads it, which proves that the file
        // itself is good.
        foreach (string address in (string[])["file://" + picture, "FILE://localhost" + picture, picture])
            TextureLoader.LoadTextureDirect(address, texture => widths[address] = texture?.Width);
        TextureLoader.LoadFile(picture, texture => widths["own"] = texture?.Width);
        host.StepUntil(() => widths.Count == 4);

        // False sorts before true, so "own" comes last whatever order the answers arrived in.
        Assert.Equal([null, null, null, 3], widths.OrderBy(pair => pair.Key == "own").Select(pair => pair.Value));
    }

    [Theory]
    [InlineData("pack.zip", "icon", true, true)]
    [InlineData("pack.zip", "other", false, true)]
    [InlineData("rubbish.zip", "icon", false, false)]
    public void An_archive_is_handed_over_with_the_picture_found_in_it(string file, string asset, bool found, bool opened)
    {
        Write("rubbish.zip", [1, 2, 3]);
        // The entry and then the archive are closed at the end of this statement, so the zip is
        // complete before it is loaded.
        using (var zip = ZipFile.Open(Path.Combine(folder.Path, "pack.zip"), ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry("icon.png").Open())
            entry.Write(Png(2, Color.Blue));
        (bool, bool)? result = null;

        TextureLoader.LoadTextureFromBundle(
            Path.Combine(folder.Path, file), asset, (texture, archive) => result = (texture is not null, archive is not null));
        host.StepUntil(() => result is not null);

        Assert.Equal((found, opened), result);
    }

    [Fact]
    public void Numbered_textures_become_mip_levels_largest_first()
    {
        Write("Resources/dot0.png", Png(1, Color.Blue));
        Write("Resources/dot1.png", Png(2, Color.Red));

        var texture = TextureLoader.LoadMipMapedTexture("dot")!;

        Assert.Equal((2, Color.Red), (texture.Width, texture.GetPixel(0, 0)));
        // The highest number becomes the top level: dot1 is 2 × 2 pixels of 4 bytes, so the single
        // blue pixel of dot0 starts at byte 16.
        Assert.Equal([0, 0, 255, 255], texture.RawData[16..].ToArray());
        Assert.Null(TextureLoader.LoadMipMapedTexture("dash"));
    }

    public void Dispose()
    {
        // The host goes first, because it was started on this folder.
        host.Dispose();
        folder.Dispose();
    }

    static byte[] Png(int side, Color color) =>
        new Picture(side, side, [.. Enumerable.Repeat<Color32>(color, side * side)]).EncodeToPng();

    /// <summary>
    /// Creates missing folders on the way and returns the full path with its extension.
    /// </summary>
    string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(folder.Path, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
