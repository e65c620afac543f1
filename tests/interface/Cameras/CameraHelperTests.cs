/*
 * Checks screen-space rectangles used for blurring: what BlurManager draws, how an object's
 * rectangle is measured, and what viewport a blurred object's material receives. The first test
 * uses a bare host with its own camera and picture; the others use a Stage and its first camera.
 * Both need graphics, and a frame must run before results are read.
 */
namespace Tamu.Interface.Tests;

public sealed class CameraHelperTests
{
    [Theory]
    [InlineData(BlurManager.BlurType.StandardGauss)]
    [InlineData(BlurManager.BlurType.SgxGauss)]
    [InlineData(BlurManager.BlurType.SimpleBlur)]
    public void An_edge_is_blurred_inside_the_rectangle_only_until_the_rectangles_are_removed(BlurManager.BlurType type)
    {
        using var host = new TestHost(200, 100).WithGraphics();
        var picture = new RenderTexture(200, 100);
        // Point filtering stretches the two pixels without mixing them, which leaves a sharp black
        // and white edge at x = 100.
        Graphics.Blit(new Texture2D(new Picture(2, 1, [Color.Black, Color.White])) { FilterMode = FilterMode.Point }, picture);
        var camera = new SceneObject().AddComponent<Camera>();
        var blur = camera.SceneObject.Add(new BlurManager { screenTexture = picture, blurType = type });

        blur.bluredRects = [new(50.5f, 0, 100.5f, 50)];
        host.Step();
        Assert.Equal((56, 31), (blur.buffer!.Width, blur.buffer.Height));
        // The rectangle counts from the top and Pixel from the bottom, so row 75 lies inside it
        // and row 25 outside. Inside, the dark side of the edge turns grey; outside, it stays
        // sharp.
        Assert.InRange(host.Pixel(98, 75).r, 40, 127);
        Assert.Equal((0, 255), (host.Pixel(98, 25).r, host.Pixel(101, 25).r));

        blur.bluredRects = [];
        host.Step();
        Assert.Null(blur.buffer);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void An_objects_screen_rectangle_is_grown_by_the_border_and_cut_to_the_picture()
    {
        using var stage = new Stage(400, 300, graphics: true);
        SpriteBase box = stage.Root.AddBox("Box", "thumbColor").AtLeft(-20).AtBottom(50).Sized(100, 40);
        stage.Host.Step();

        Rect rect = box.SceneObject.GetObjectScreenRect(Camera.All[0], border: 10);
        // The box spans -20 to 80 across and 50 to 90 up. The border makes that -30 to 90 and 40
        // to 100, and the picture's left edge cuts -30 to 0.
        Assert.True(Vector2.Distance(rect.Min, new Vector2(0, 40)) + Vector2.Distance(rect.Max, new Vector2(90, 100)) < 0.01);
    }

    [Fact]
    public void A_frosted_object_is_told_the_visible_part_of_the_cameras_viewport()
    {
        using var stage = new Stage(400, 300, graphics: true);
        Camera.All[0].Rect = new Rect(-0.2f, 0.5f, 0.6f, 0.7f);
        SpriteBase box = stage.Root.AddBox("Box", "thumbColor");
        box.SceneObject.AddComponent<BluredInterfaceDynamicObject>();
        stage.Host.Step();

        // The viewport runs from -0.2 to 0.4 and from 0.5 to 1.2. Cut to the unit square, that
        // leaves a width of 0.4 and a height of 0.5.
        Assert.True(Vector4.Approximately(new Vector4(0, 0.5f, 0.4f, 0.5f), box.ActualMaterial()!.GetVector("_ViewPort")));
    }
}
