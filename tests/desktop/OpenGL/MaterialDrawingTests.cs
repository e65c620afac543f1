/*
 * Checks the pixels of one square after changes to its material, shader, texture or mesh. The
 * constructor sets up a flat camera and a white square that fills the 100-pixel screen; xUnit
 * builds a new instance for each test. Most steps change something and call AssertDrawn, which
 * draws a frame, so the order matters: a later step builds on what earlier ones left set.
 */
namespace Tamu.Desktop.Tests;

public class MaterialDrawingTests : Stage
{
    readonly MeshRenderer square;

    public MaterialDrawingTests()
    {
        FlatCamera();
        square = Square(Color.White, side: 100);
    }

    [Fact]
    public void A_uniform_takes_the_materials_value_else_the_global_one_else_its_default()
    {
        square.Material = Painting("uniform vec4 _Tint = vec4(1, 0, 0, 1);", "_Tint");
        AssertDrawn(Red);

        Shader.Globals.SetColor("_Tint", Color.Green);
        AssertDrawn(Green);

        square.Material.SetColor("_Tint", Color.Blue);
        AssertDrawn(Blue);
    }

    [Fact]
    public void Keywords_and_passes_choose_the_code()
    {
        // The second pass is added to the first. With DIM at 0 they paint (1, 0) and (0, 1) in red
        // and green, which sum to yellow. With DIM at 1 they paint (1, -1) and (0, 0); the
        // negative green is clamped, which leaves red. The #ifndef gives DIM a number while the
        // keyword is off.
        string head = "#pragma keywords DIM\n#pragma pass\n#pragma pass: blend additive\n#ifndef DIM\n#define DIM 0\n#endif";
        square.Material = Painting(head, "vec4(1 - PASS, PASS - DIM, 0, 1)");
        AssertDrawn(Color.Yellow);

        Shader.Globals.EnableKeyword("DIM");
        AssertDrawn(Red);
    }

    [Fact]
    public void A_variant_and_a_material_both_narrow_the_channels()
    {
        square.Material.Shader = Shader.Require("Unlit/Color_R");
        AssertDrawn(Color.Cyan);

        // The variant holds back red and this mask holds back blue, so green alone passes both.
        square.Material.ColorMask = ColorMask.R | ColorMask.G;
        AssertDrawn(Green);
    }

    [Fact]
    public void A_texture_starts_at_the_bottom_left_and_follows_its_changes_and_offset()
    {
        var texture = new Texture2D(new Picture(2, 2, [Red, Green, Blue, White])) { FilterMode = FilterMode.Point };
        square.Material.MainTexture = texture;
        AssertDrawn(Red, 25, 25);
        AssertDrawn(Blue, 25, 75);

        // Half the width is one texel: x 25 now looks up 0.25 + 0.5 = 0.75, the right-hand texel.
        square.Material.MainTextureOffset = new(0.5f, 0);
        AssertDrawn(Green, 25, 25);

        texture.SetPixel(1, 0, Color.Yellow);
        texture.Apply();
        AssertDrawn(Color.Yellow, 25, 25);
    }

    /// <summary>
    /// Alpha shows as a blend over black: in the DXT5 case, blue at alpha 0x80 gives 000080. RGB565
    /// is little-endian, so the bytes 00F8 are 0xF800, full red.
    /// </summary>
    [Theory]
    [InlineData(TextureFormat.RGB24, "FF8000", "FF8000")]
    [InlineData(TextureFormat.ARGB32, "FFFF8000", "FF8000")]
    [InlineData(TextureFormat.BGRA32, "0080FFFF", "FF8000")]
    [InlineData(TextureFormat.RGB565, "00F8", "FF0000")]
    [InlineData(TextureFormat.Alpha8, "80", "808080")]
    [InlineData(TextureFormat.DXT1, "E007000000000000", "00FF00")]
    [InlineData(TextureFormat.DXT5, "80000000000000001F00000000000000", "000080")]
    [InlineData(TextureFormat.ETC_RGB4, "FF00000000000000", "FF0202")]
    public void Raw_data_shows_its_colour(TextureFormat format, string bytes, string color)
    {
        var texture = new Texture2D(1, 1, format, mipmaps: true);
        texture.LoadRawData(Convert.FromHexString(bytes));
        texture.Apply(keepReadable: false);
        square.Material = new Material("Unlit/Transparent") { MainTexture = texture };

        AssertDrawn(Color.FromHex(color));
    }

    [Fact]
    public void A_refilled_mesh_shows_its_new_colours_and_sub_meshes()
    {
        var mesh = square.Mesh!;
        square.SharedMaterials = [new("Unlit/Transparent"), new("Unlit/Transparent") { Color = Color.Blue }];
        AssertDrawn(Blue, 10, 10);

        mesh.Colors = [Color.Magenta, Color.Magenta, Color.Magenta, Color.Magenta];
        mesh.Triangles = [0, 1, 2];
        mesh.SetTriangles([2, 1, 3], subMesh: 1);
        AssertDrawn(Color.Magenta, 10, 10);
        AssertDrawn(Blue, 90, 90);
    }

    [Fact]
    public void A_faulty_shader_or_mesh_is_told_once_and_the_rest_is_drawn()
    {
        Square(Color.Red).Material = Painting("", "nonsense");
        Square(Color.Red).Mesh!.Triangles = [0, 1, 4];
        // Three frames must still give just two errors. AssertDrawn can't be used here, as it
        // fails on any error.
        host.Step(3);

        Assert.Equal(White, host.Pixel(50, 50));
        Assert.Collection(host.Errors, first => Assert.Contains("nonsense", first), second => Assert.Contains("index", second));
    }
}
