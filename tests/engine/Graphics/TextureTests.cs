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

        texture.SetPixel(0, 0, Color.Green);
        texture.Apply();
        texture.OnUploaded();
        Assert.Equal([Color.Green, Color.Blue], texture.GetPixels32().Select(pixel => (Color)pixel));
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
