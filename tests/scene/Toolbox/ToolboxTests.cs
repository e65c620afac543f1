/*
 * Checks separate helpers of the toolbox: screen shapes, text wrapping, texture files, quality
 * suggestions and animated channels. The tests share no state; those that need an application make
 * their own TestHost and drop it at the end.
 */
namespace Tamu.Marovia.Tests;

public class ToolboxTests
{
    /// <summary>
    /// The digit grows with the long side over the short one: 1.33 gives 0, 1.5 and 1.65 give 1,
    /// 1.78 gives 2. The letter tells landscape from portrait.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, "0l")]
    [InlineData(2160, 1440, "1l")]
    [InlineData(1080, 1920, "2p")]
    [InlineData(930, 564, "1l")]
    public void Screens_fall_into_three_shapes(int width, int height, string shape)
    {
        using var host = new TestHost(width, height);
        Assert.Equal(shape, lib.Utils.ScreenProportionsAndOrientation);
    }

    [Theory]
    [InlineData("one two three", 8, "one two\nthree", 2)]
    [InlineData("a\nb c d e f", 6, "a\nb c d\ne f", 3)]
    [InlineData("unbreakable", 4, "unbr\neaka\nble", 3)]
    [InlineData(null, 4, null, 0)]
    public void Text_wraps_at_spaces_where_it_can(string? text, int width, string? wrapped, int pieces)
    {
        // Starts at -1 so that the 0 expected for null proves that AlignText wrote it. The tuple
        // is evaluated from left to right, so lines is read after the call.
        int lines = -1;
        Assert.Equal((wrapped, pieces), (Strings.AlignText(text, width, ref lines), lines));
    }

    [Fact]
    public void Numbered_textures_stop_at_a_gap_and_give_up_detail_before_blur()
    {
        using var assets = new TempFolder();
        using var host = new TestHost(assets: assets.Path);
        string folder = Directory.CreateDirectory(Path.Join(assets.Path, "Resources")).FullName;
        string[] names = ["t00", "t02", "t00_L2", "t01_L0"];
        // Each picture is as many pixels wide as its place in names, counted from 1, which lets
        // NameOf tell from a loaded texture which file it came from.
        foreach (var (index, name) in names.Index())
            File.WriteAllBytes(Path.Join(folder, name + ".png"), new Picture(index + 1, 1, new Color32[index + 1]).EncodeToPng());
        string? NameOf(Texture? texture) => texture is null ? null : names[texture.Width - 1];
        var levels = new Texture?[3];

        lib.Utils.LoadTextures("t", levels);

        // The file t02 exists but is not taken here, nor in the next check, where the missing
        // plain t01 ends the list after t00.
        Assert.Equal(["t00_L2", "t01_L0", null], levels.Select(NameOf));
        Assert.Equal(["t00"], lib.Utils.LoadTextures("t")!.Select(NameOf));
        Assert.Equal("t01_L0", NameOf(lib.Utils.LoadTexture("t", 2, 2)));
    }

    [Fact]
    public void A_picture_filtered_for_glasses_replaces_a_longer_file_whole()
    {
        using var host = new TestHost(8, 8).WithGraphics();
        string path = Path.Join(Application.CachePath, "picture.png");
        // Much longer than the PNG of a 2 by 2 picture, so a tail of old bytes would show in the
        // length checked below.
        AtomicFile.Write(path, new byte[5000]);
        var target = new RenderTexture(2, 2);
        Graphics.Blit(lib.Utils.MakeTextureAnaglyph(Texture2D.Solid(Color.Green), 0.01f), target);

        lib.Utils.Texture2File(target, path);

        Assert.InRange(new FileInfo(path).Length, 1, 500);
        Assert.Equal(new Color32(150, 255, 0, 255), Picture.Decode(File.ReadAllBytes(path))![0, 0]);
    }

    [Theory]
    [InlineData(58, 60, "1")]
    [InlineData(50, 60, "")]
    [InlineData(14, 60, "-1")]
    [InlineData(10, 10, "")]
    public void Twenty_steady_frames_suggest_a_step_of_quality_whatever_a_spike_says(int rate, int target, string steps)
    {
        using var host = new TestHost();
        Application.TargetFrameRate = target;
        List<int> suggested = [];
        DynamicQuality.Instance.qualityChange += suggested.Add;

        // 22 steady frames in all, with a spike between them. At 58 a second, counting the spike
        // in would give 23 frames in 0.68 s, about 34 a second, and no reason to raise the
        // quality.
        host.Step(11, 1.0 / rate);
        host.Step(1, 0.3);
        host.Step(10, 1.0 / rate);
        Assert.Empty(suggested);
        host.Step(1, 1.0 / rate);

        // Joining also catches a repeated suggestion, which would read "1 1".
        Assert.Equal(steps, string.Join(' ', suggested));
    }

    [Fact]
    public void Channels_clamp_their_curves_and_an_alpha_of_zero_hides_the_object()
    {
        using var host = new TestHost();
        var lamp = new SceneObject("lamp");
        var renderer = lamp.Add(new MeshRenderer { SharedMaterial = new Material("Unlit/Transparent") });
        var fade = lamp.AddComponent<AnimateMaterial>();
        var glow = lamp.AddComponent<AnimateLight>();
        // The curve is time - 1, so times 0, 1.5 and 4 give -1, 0.5 and 3, clamped to 0, 0.5 and
        // 1.
        fade.Bind(AnimateChannel.Alpha, AnimationCurve.Linear(0, -1, 4, 3));
        glow.Bind(AnimateChannel.Intensity, new AnimationCurve());
        // On a light, Alpha drives the intensity: 4 * time gives 0, 6 and 16, the last clamped to
        // 8. The empty curve bound before it must not disturb that.
        glow.Bind(AnimateChannel.Alpha, AnimationCurve.Linear(0, 0, 4, 16));
        (bool, float, float) At(float time)
        {
            fade.ChangeTime(time);
            glow.ChangeTime(time);
            return (lamp.ActiveSelf, renderer.Material.Color.a, lamp.GetComponent<Light>()!.Intensity);
        }

        Assert.Equal([(false, 0, 0), (true, 0.5f, 6), (true, 1, 8)], [At(0), At(1.5f), At(4)]);
    }
}
