/*
 * Checks sprites, screen texts and the texture test scene on a bare TestHost, without the solar
 * system. Each test builds its objects by hand or loads the small scene, and then reads the mesh,
 * position or texture that results.
 */
namespace Tamu.Marovia.Tests;

public sealed class SpriteTests
{
    [Fact]
    public void A_simple_sprite_cuts_its_rectangle_from_the_top_left()
    {
        using var host = new TestHost();
        var material = new Material("Unlit/Texture") { MainTexture = new Texture2D(256, 256) };
        var sprite = new SimpleSprite { material = material, uv_width = 128, uv_height = 64, xy_width = 2 };
        new SceneObject().Add(sprite);

        // Read without stepping the host: adding the sprite is enough to build its mesh.
        var mesh = sprite.GetComponent<MeshRenderer>()!.Mesh!;
        // 128 of 256 pixels across gives u from 0 to 0.5, and the top 64 of 256 give v from 0.75
        // to 1. A width of 2 makes the height 1, both centred on the origin.
        Assert.Equal((new Vector3(-1, -0.5f, 0), new Vector2(0, 0.75f)), (mesh.Vertices[0], mesh.Uv[0]));
        Assert.Equal((new Vector3(1, 0.5f, 0), new Vector2(0.5f, 1)), (mesh.Vertices[3], mesh.Uv[3]));
    }

    [Fact]
    public void A_screen_text_is_centred_on_a_whole_pixel_and_gives_up_its_picture_when_turned_off()
    {
        using var host = new TestHost();
        var picture = new Texture2D(4, 4);
        var text = new SceneObject().Add(new ScreenText { IsSubtitle = true, realHeight = 40, totalHeight = 20 });
        text.SceneObject.Add(new MeshRenderer { SharedMaterial = new Material("Unlit/Texture") { MainTexture = picture } });

        text.UpdateLayout(1081, 720, 10);
        // Half of 1081 is 540.5, cut to a whole pixel.
        Assert.Equal(new Vector3(540, 40, 0), text.Transform.Position);
        // Turning off a text that was never turned on keeps its picture; only off after on
        // destroys it.
        text.TurnedOff();
        Assert.False(picture.IsDestroyed);
        text.TurnedOn();
        text.TurnedOff();
        Assert.True(picture.IsDestroyed);
    }

    [Fact]
    public void The_texture_test_scene_shows_a_map_at_the_size_it_asks_for()
    {
        using var host = new TestHost();
        Scenes.Load("TextureTest");
        var test = SceneObject.FindComponent<InitTextureScene>()!;

        // The map arrives some time after loading, so frames are stepped until it is there.
        host.StepUntil(() => test.tex is not null, 0);

        Assert.Equal(512, test.mr.Material.MainTexture!.Width);
    }
}
