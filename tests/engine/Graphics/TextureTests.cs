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
}
