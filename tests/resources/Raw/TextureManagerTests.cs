/*
 * Tests the texture manager and the raw loader behind it: sharing, reference counts, choice of
 * size, file lookup and failures. Requests name a file without its extension and a wanted size,
 * and the texture arrives in a callback while the host is stepped. A texture lives only while
 * somebody holds a reference, which has to be taken inside that callback. Many tests send a bad
 * request first and then a good one, to show that the loader carries on.
 */
using System.IO.Compression;

namespace Tamu.Tests.Raw;

public sealed class TextureManagerTests : IDisposable
{
    readonly TestHost host = new();
    readonly TempFolder folder = new();
    /// <summary>
    /// Initialisers run from top to bottom, so the manager is fetched after the host exists.
    /// </summary>
    readonly TextureManager textures = TextureManager.Instance;
    readonly string globe;

    public TextureManagerTests()
    {
        Dispatcher.Instance.Ensure();
        globe = Write("globe.dds", TextureFiles.Dds(64));
    }

    [Fact]
    public void Requests_share_one_texture_which_lives_as_long_as_its_references()
    {
        List<(int Order, Texture2D Texture)> arrivals = [];
        foreach (int order in new[] { 1, 2 })
        {
            textures.GetTexture(globe, 32, texture =>
            {
                // Without a reference taken here the texture would be destroyed once the callbacks
                // are done. Each of the two requests takes its own.
                textures.AddRef(globe, 32, texture!);
                arrivals.Add((order, texture!));
            });
        }

        // This lookup does not start or wait for a load, so it gives null while the texture is
        // still on its way.
        Assert.Null(textures.GetTextureSimple(globe, 32));
        host.StepUntil(() => arrivals.Count > 0);
        var shared = arrivals[0].Texture;
        // The loaded texture is delivered before the call returns. This request takes no
        // reference, so two RemoveRef calls are enough below.
        textures.GetTexture(globe, 32, texture => arrivals.Add((3, texture!)));
        Assert.Equal([(1, shared), (2, shared), (3, shared)], arrivals);

        textures.RemoveRef(globe, 32);
        Assert.False(shared.IsDestroyed);
        textures.RemoveRef(globe, 32);
        Assert.True(shared.IsDestroyed);
    }

    [Theory]
    [InlineData(50, 32)]
    [InlineData(4096, 64)]
    public void A_texture_has_the_size_that_was_read_and_goes_when_nobody_keeps_it(int wanted, int width)
    {
        var texture = Load(globe, wanted)!;
        // For 50 the 32-pixel level is the largest that fits, and for 4096 the whole 64-pixel
        // picture is used. Load takes no reference, so the texture is already destroyed, though
        // its size can still be read.
        Assert.Equal((width, width, true), (texture.Width, texture.Height, texture.IsDestroyed));
    }

    [Theory]
    [InlineData("missing", "File not found: ")]
    [InlineData("empty", "not supported")]
    [InlineData("cut", "cut short")]
    [InlineData("odd", "PixelFormat: UNKNOWN")]
    [InlineData("thin", "not supported")]
    public void A_bad_file_delivers_nothing_and_holds_up_no_other(string name, string complaint)
    {
        Write("empty.dds", []);
        // The header takes 128 bytes and the first level 2048, so 1000 bytes end in the middle of
        // that level.
        Write("cut.dds", TextureFiles.Dds(64)[..1000]);
        Write("odd.dds", TextureFiles.Dds(64, "ATI2"));
        Write("thin.pvr", TextureFiles.Pvr(64, 16, 16));
        List<Texture2D?> delivered = [];

        textures.GetTexture(Path.Combine(folder.Path, name), 64, delivered.Add);

        Assert.NotNull(Load(globe, 64));
        // The bad request must have been answered by the time the good one is, and exactly once.
        Assert.Equal([null], delivered);
        Assert.Contains(host.Errors, line => line.Contains(complaint));
    }

    [Fact]
    public void A_format_that_the_device_cannot_take_is_a_failure()
    {
        // The same kind of file is readable as such; it fails here because the graphics device
        // does not take its format.
        host.WithGraphics();
        Assert.Null(Load(Write("phone.pvr", TextureFiles.Pvr(64, 25, 4)), 64));
        Assert.Contains("PVRTC_RGB4", Assert.Single(host.Errors));
    }

    [Fact]
    public void A_callback_that_throws_holds_up_no_other()
    {
        textures.GetTexture(globe, 64, _ => throw new InvalidOperationException());
        // Asks for the same name and size as the callback that threw, then for another size, so
        // neither path may be blocked.
        Assert.NotNull(Load(globe, 64));
        Assert.NotNull(Load(globe, 32));
    }

    [Fact]
    public void Files_are_found_by_address_in_archives_and_in_folders_with_an_exclamation_mark()
    {
        byte[] pvr = TextureFiles.Pvr(16, 54, 4);
        string archive = Path.Combine(folder.Path, "pack.zip");
        using (var zip = ZipFile.Open(archive, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry("maps/moon.pvr").Open())
            entry.Write(pvr);
        Write("globe.pvr", pvr);

        // Both globe.dds and globe.pvr exist now, and DXT1 shows that the dds file is taken first.
        Assert.Equal(TextureFormat.DXT1, Load("file://" + globe, 16)?.Format);
        Assert.Equal(TextureFormat.ETC_RGB4, Load($"jar:file://{archive}!/maps/moon", 16)?.Format);
        // The "!" marks the way into an archive in the line above, but here it is part of a folder
        // name and must not be split on.
        Assert.Equal(TextureFormat.ETC_RGB4, Load(Write("look!/moon.pvr", pvr), 16)?.Format);
    }

    [Fact]
    public void A_synchronous_load_leaves_a_running_one_alone()
    {
        byte? level = null;
        textures.GetTexture(globe, 16, texture => level = texture!.RawData[0]);

        // Without a size the full 64 pixels are read, while the request for 16 is still running.
        Assert.Equal(64, textures.LoadTextureSynch(globe)?.Width);
        Assert.Null(textures.LoadTextureSynch(globe + "-not"));
        host.StepUntil(() => level is not null);
        // 64 halved twice is 16, so the running request must deliver bytes of value 2. Another
        // value would mean that the synchronous load had disturbed it.
        Assert.Equal(2, (int?)level);
    }

    [Fact]
    public void An_item_withdrawn_while_it_loads_is_never_delivered()
    {
        var loader = new RawLoader();
        List<int> sizes = [];
        loader.Load(new TextureLoadItem(globe, 64), (item, _) => sizes.Add(item.desiredSize));
        // A new item with the same name and size withdraws the first one, so items are matched by
        // value and not by reference.
        loader.Unload(new TextureLoadItem(globe, 64));
        loader.Load(new TextureLoadItem(globe, 8), (_, texture) => sizes.Add(texture!.Width));

        host.StepUntil(() => sizes.Count > 0);
        // The withdrawn item was queued first and would have put 64 in the list.
        Assert.Equal([8], sizes);
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Takes no reference, so the texture returned may already be destroyed. Single also fails the
    /// test if the callback runs twice.
    /// </summary>
    Texture2D? Load(string name, int size)
    {
        List<Texture2D?> delivered = [];
        textures.GetTexture(name, size, delivered.Add);
        host.StepUntil(() => delivered.Count > 0);
        return delivered.Single();
    }

    string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(folder.Path, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        // The extension is cut off because the manager finds the file's format itself.
        return Path.ChangeExtension(path, null);
    }
}
