/*
 * Checks that a texture's pixels survive the hand-over to the graphics device and that native
 * memory is released on time. Each test starts a TestHost, makes a texture, and calls OnUploaded
 * by hand to play the device taking the pixels. What is read afterwards is compared with what was
 * decoded or written before.
 */
namespace Tamu.Engine.Tests;

public class TextureTests
{
    [Fact]
    public void A_packaged_picture_reads_the_same_after_the_device_has_taken_it_and_keeps_what_is_written_later()
    {
        using var assets = new TempFolder();
        using var host = new TestHost(assets: assets.Path);
        string folder = Directory.CreateDirectory(Path.Join(assets.Path, "Resources")).FullName;
        File.WriteAllBytes(Path.Join(folder, "dots.png"), new Picture(2, 1, [Color.Red, Color.Blue]).EncodeToPng());
        var texture = Resources.Load<Texture2D>("dots")!;

        texture.OnUploaded();
        Assert.Equal([Color.Red, Color.Blue], texture.GetPixels32().Select(pixel => (Color)pixel));

        // The write comes after the first upload, so a second read taken from the packaged file
        // would bring back red at (0, 0).
        texture.SetPixel(0, 0, Color.Green);
        texture.Apply();
        texture.OnUploaded();
        Assert.Equal([Color.Green, Color.Blue], texture.GetPixels32().Select(pixel => (Color)pixel));
    }

    [Fact]
    public void A_picture_scaled_to_its_bound_reads_the_same_after_the_device_has_taken_it()
    {
        using var host = new TestHost();
        var halves = Enumerable.Range(0, 64 * 64).Select(i => (Color32)(i % 64 < 32 ? Color.Red : Color.Blue)).ToArray();
        byte[] file = new Picture(64, 64, halves).EncodeToPng();

        // A file of a few hundred bytes is kept in place of its pixels; one padded past their size keeps the pixels.
        foreach (byte[] given in new[] { file, [.. file, .. new byte[100_000]] })
        {
            var texture = Texture2D.FromFile(given, new PictureSize(16, 8))!;
            var decoded = texture.GetPixels32();
            texture.OnUploaded();
            // 64 by 64 inside 16 by 8 is scaled by 8/64, which gives 8 by 8. Columns 0 to 3 are
            // then red and 4 to 7 blue; pixels 1 and 6 keep clear of the seam, where scaling may
            // blend.
            Assert.Equal((8, 8), (texture.Width, texture.Height));
            Assert.Equal(decoded, texture.GetPixels32());
            Assert.Equal((Color32)Color.Red, decoded[1]);
            Assert.Equal((Color32)Color.Blue, decoded[6]);
        }
    }

    [Fact]
    public void Pixels_in_native_memory_are_freed_once_the_device_has_them_or_when_the_texture_goes()
    {
        using var host = new TestHost();
        var uploaded = new Texture2D(2, 2, TextureFormat.R8);
        var read = new NativeBytes(4);
        read.Span.Fill(7);
        uploaded.LoadRawData(read);
        Assert.Equal(7, uploaded.GetPixel(1, 1).r * 255, 0.01);

        // Giving up readability only frees the bytes together with the upload, hence both calls
        // before the throws are expected.
        uploaded.Apply(keepReadable: false);
        uploaded.OnUploaded();
        Assert.Throws<ObjectDisposedException>(() => read.Span.Length);
        Assert.Throws<InvalidOperationException>(() => uploaded.RawData.Length);

        var destroyed = new Texture2D(2, 2, TextureFormat.R8);
        var kept = new NativeBytes(4);
        destroyed.LoadRawData(kept);
        destroyed.DestroyNow();
        Assert.Throws<ObjectDisposedException>(() => kept.Span.Length);
    }
}
