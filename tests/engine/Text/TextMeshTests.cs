/*
 * Draws TextMesh through a real camera and judges it by the pixels of a small screenshot. Each
 * test changes the one mesh they all start from, and Draw renders a frame and reads it back, so
 * whole pictures can be compared before and after a change.
 */
namespace Tamu.Engine.Tests;

public sealed class TextMeshTests : IDisposable
{
    readonly TestHost host = new TestHost(200, 100).WithGraphics();
    readonly TextMesh text = new SceneObject("Text").Add(new TextMesh { Text = "Hill", FontSize = 20 });

    public TextMeshTests()
    {
        // The size of 50 is half the window's height of 100, so one unit is one pixel. The
        // negative near clip keeps text at the camera's own depth in view.
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Orthographic, camera.OrthographicSize, camera.NearClip) = (true, 50, -1);
        (camera.ClearMode, camera.BackgroundColor) = (ClearMode.SolidColor, Color.Black);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Text_is_as_sharp_between_pixels_and_at_another_character_size()
    {
        var onTheGrid = Draw();
        Assert.Contains(onTheGrid, pixel => pixel.r == 255);

        text.Transform.LocalPosition = new Vector3(0.3f, -0.4f, 0);
        // Both offsets are under half a pixel, so the text must land on the same pixels as before.
        Assert.Equal(onTheGrid, Draw());

        (text.FontSize, text.CharacterSize) = (80, 2.5f);
        // 80 × 2.5 = 200 has to give the same drawn size as 20 at the default character size.
        Assert.Equal(onTheGrid, Draw());
    }

    [Fact]
    public void Tags_colour_their_text_and_choose_its_material()
    {
        text.Renderer.SharedMaterials = [Font.Default.Material, new Material("Text") { Color = Color.Blue }];
        text.Text = "<quad material=1 size=24/><color=#f00>H</color>H";
        text.Color = new Color(0, 1, 1);
        var pixels = Draw();

        Assert.Equal((Color32)Color.Blue, host.Pixel(112, 36));
        // The quad covers 24 by 24 pixels. The letters don't count, as cyan has full green and red
        // has no blue.
        Assert.Equal(24 * 24, pixels.Count(pixel => pixel is { g: 0, b: 255 }));
        Assert.Contains((Color32)Color.Red, pixels);
        Assert.Contains((Color32)Color.Cyan, pixels);
    }

    [Fact]
    public void Text_survives_another_that_overflows_the_glyph_texture_in_the_same_frame()
    {
        var before = Draw();
        int notices = 0;
        Font.TextureRebuilt += () => notices++;

        var huge = new SceneObject("Huge").Add(new TextMesh { Text = "ABCDEFGHIJKLMNOP", FontSize = 500 });
        // Far outside the 200 pixels of the window, the huge text needs its glyphs in the texture
        // but adds nothing to the picture.
        huge.Transform.LocalPosition = new Vector3(1000, 0, 0);

        Assert.Equal(before, Draw());
        Assert.Equal(1, notices);
    }

    [Fact]
    public void A_clone_shows_the_text_and_changes_on_its_own()
    {
        var before = Draw();
        var clone = text.SceneObject.Clone();
        text.Text = "";
        // The original is empty now, so an unchanged picture can only come from the clone.
        Assert.Equal(before, Draw());

        clone.GetComponent<TextMesh>()!.Enabled = false;
        Assert.DoesNotContain(Draw(), pixel => pixel.r > 0);
    }

    Color32[] Draw()
    {
        host.Step();
        return host.Screenshot().Pixels;
    }
}
