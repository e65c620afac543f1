/*
 * Checks how sprites choose textures, build meshes and reach the screen. Each test makes its own
 * stage, because scale, size, graphics and assets differ. Most set up a sprite, run a frame so
 * that mesh and material are built, and then read vertices, texture coordinates, texture names or
 * pixels.
 */
namespace Tamu.Interface.Tests;

public sealed class SpriteTests
{
    [Theory]
    [InlineData(2, new[] { "1", "2" }, 2)]
    [InlineData(2, new[] { "1", "3" }, 3)]
    [InlineData(1.5, new[] { "1" }, 1)]
    [InlineData(1.5, new[] { "1", "1.5", "2" }, 1.5)]
    public void A_texture_is_replaced_by_its_best_density_variant(float scale, string[] variants, float expected)
    {
        // Declared before the stage so that it is disposed after it, when the engine no longer
        // uses the folder.
        using var assets = new TempFolder();
        using var stage = new Stage(scale: scale, assets: assets.Path);
        string folder = Directory.CreateDirectory(Path.Combine(assets.Path, "Resources/Textures/Interface")).FullName;
        foreach (string variant in variants)
            File.WriteAllBytes(Path.Combine(folder, $"dot@{variant}.png"), new Texture2D(4, 4).EncodeToPng());

        Sprite sprite = stage.Root.AddPicture("Dot");
        Assert.False(sprite.SetTexture(Resources.Get<Texture>("Textures/Interface/dot@1")));
        stage.Host.Step();

        // An exact match wins; at scale 2 with only 1 and 3 on offer the denser 3 is taken, and at
        // 1.5 a lone 1 has to do.
        Assert.Equal(expected, sprite.uvScale);
        Assert.Equal(FormattableString.Invariant($"dot@{expected}"), sprite.ActualMaterial()!.MainTexture!.Name);
    }

    [Fact]
    public void A_nine_slice_keeps_its_frame_in_points_and_takes_the_opacity_of_its_parent()
    {
        using var stage = new Stage(scale: 2);
        var parent = stage.Root.Add<Control>("Parent").Sized(100, 40);
        SpriteBase box = parent.AddBox("Box", "thumbColor", radius: 10);
        stage.Host.Step();
        // The opacity changes after the first frame, so it must reach a mesh that is already
        // built.
        parent.alpha = 0.2f;
        stage.Host.Step();

        // At scale 2 the 100 points span -100 to 100 pixels, and the radius of 10 points puts the
        // inner edges 20 pixels further in. An opacity of 0.2 gives 0.2 * 255 = 51.
        Assert.Equal([-100, -80, 80, 100], box.Mesh!.Vertices.ToArray().Select(vertex => vertex.x).Distinct());
        Assert.All(box.Mesh.Colors.ToArray(), color => Assert.Equal(51, color.a));
    }

    [Theory]
    [InlineData(CropMode.CropAll, 1000, 500, 200, 200, 100, 100)]
    [InlineData(CropMode.CropAll, 100, 300, 100, 100, 100, 100)]
    [InlineData(CropMode.CropX, 100, 400, 100, 400, 25, 100)]
    [InlineData(CropMode.CropY, 100, 400, 100, 100, 100, 100)]
    [InlineData(CropMode.HorizontalBanner, 1000, 500, 500, 500, 100, 100)]
    public void Cropping_shows_a_centred_window(
        CropMode mode, int width, int height, int shownX, int shownY, int sizeX, int sizeY)
    {
        using var stage = new Stage(scale: 2);
        CroppedSprite cropped = stage.Root.Add<Control>("Frame").Sized(100, 100).AddCroppedPicture("Picture");
        cropped.CropMode = mode;
        cropped.SetTexture(new Texture2D(width, height));
        stage.Host.Step();

        ReadOnlySpan<Vector2> uv = cropped.GetChild<Sprite>("Sprite")!.Mesh!.Uv;
        // Corners 0 and 3 are opposite, so their difference times the texture's size is the part
        // shown, in pixels. For 200 of 1000 pixels u runs from 0.4 to 0.6; the two ends add up to
        // 1 only if the window is centred.
        Assert.True(Vector2.Distance((uv[3] - uv[0]) * new Vector2(width, height), new Vector2(shownX, shownY)) < 0.01);
        Assert.True(Vector2.Approximately(uv[0] + uv[3], Vector2.One));
        Assert.Equal(new Vector2(sizeX, sizeY), cropped.ImageSize);
    }

    [Fact]
    public void A_mask_rounds_the_corners_of_a_picture_without_moving_it()
    {
        using var stage = new Stage(100, 100, graphics: true);
        // Point filtering keeps the two colours from blending, so columns 48 and 51, on either
        // side of the middle, are pure red and pure blue.
        var halves = new Texture2D(new Picture(2, 1, [Color.Red, Color.Blue])) { FilterMode = FilterMode.Point };
        stage.Root.AddRoundedPicture("Picture", radius: 20).SetTexture(halves);
        stage.Host.Step();

        Color32[] expected = [Color.Black, Color.Black, Color.Red, Color.Blue];
        Assert.Equal(expected, new[] { (2, 2), (97, 97), (48, 1), (51, 98) }.Select(at => stage.Host.Pixel(at.Item1, at.Item2)));
    }

    [Fact]
    public void A_copy_of_a_sprite_has_a_mesh_and_a_texture_of_its_own()
    {
        using var stage = new Stage();
        Sprite source = stage.Root.AddIcon("Icon", "sun");
        stage.Host.Step();
        Sprite copy = source.SceneObject.Clone(stage.Root.Transform).GetComponent<Sprite>()!;
        copy.Sized(40, 40).SetIcon("moon");
        stage.Host.Step();

        // The source is read after its copy has changed, so a shared mesh or material would show
        // here as the moon or as a width of 40.
        Assert.Equal(("sun.20@1", 20), (source.ActualMaterial()!.MainTexture!.Name, source.meshRenderer!.Bounds.Size.x));
        Assert.Equal(("moon.40@1", 40), (copy.ActualMaterial()!.MainTexture!.Name, copy.meshRenderer!.Bounds.Size.x));
    }
}
