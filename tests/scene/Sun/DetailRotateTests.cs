/*
 * Checks which material of a renderer gets the two sliding detail textures. Each case names the
 * materials in order, runs the component for 45 seconds, and then looks at every material, so that
 * the ones left alone are checked too.
 */
namespace Tamu.Marovia.Tests;

public sealed class DetailRotateTests
{
    static readonly ShaderProperty Layer1 = "_DetailTex1", Layer2 = "_DetailTex2";

    /// <summary>
    /// A dash stands for an empty slot, so "Base -" has a second slot without a material and falls
    /// back to the first. The empty string gives no materials, which must pass without an error.
    /// </summary>
    [Theory]
    [InlineData("Base Detail", "Detail")]
    [InlineData("Base -", "Base")]
    [InlineData("Base", "Base")]
    [InlineData("", null)]
    public void The_layers_slide_on_the_second_material_or_else_on_the_first(string given, string? sliding)
    {
        using var host = new TestHost();
        Material?[] materials = [.. given.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(name => name == "-" ? null : new Material("Unlit/Color") { Name = name })];
        Texture?[] textures = [new Texture2D(2, 2), new Texture2D(2, 2)];
        var surface = new SceneObject();
        surface.Add(new MeshRenderer { SharedMaterials = materials });
        surface.Add(new DetailRotate { _detailTextures = [.. textures.OfType<Texture>()] });

        host.Run(45);

        foreach (var material in materials.OfType<Material>())
        {
            bool slides = material.Name == sliding;
            Assert.Equal(slides ? textures : [null, null], [material.GetTexture(Layer1), material.GetTexture(Layer2)]);
            // A quarter of the texture in 45 seconds makes one full turn every 180.
            Assert.Equal(slides ? 0.25f : 0, material.GetTextureOffset(Layer1).x, 0.01f);
            Assert.Equal(slides ? 0.25f : 0, material.GetTextureOffset(Layer2).x, 0.01f);
        }
        Assert.Empty(host.Errors);
    }
}
