namespace Tamu.Engine.Tests;

public class MaterialTests
{
    [Fact]
    public void A_shader_has_the_properties_of_its_own_branches_with_their_defaults()
    {
        var material = new Material(Shader.Parse("""
            #pragma shader Test: define BUMP; queue transparent-5
            #pragma keywords BLUR
            uniform vec4 _Color = vec4(1, 0.5, 0, 1); // orange
            uniform float _Top, _Bottom;
            #if defined(BUMP) && !defined(NIGHT)
            uniform sampler2D _BumpTex = bump;
            #else
            uniform sampler2D _FlatTex;
            #endif
            #ifdef NIGHT
            uniform sampler2D _NightTex;
            #elif defined(BLUR)
            uniform float _Blur = 2.5;
            #endif
            """));
        string[] names = ["_Top", "_Bottom", "_BumpTex", "_FlatTex", "_NightTex", "_Blur"];

        Assert.Equal(["_Top", "_Bottom", "_BumpTex", "_Blur"], names.Where(name => material.HasProperty(name)));
        Assert.Equal((new Color(1, 0.5f, 0), 2.5f, 2995), (material.Color, material.GetFloat("_Blur"), material.RenderQueue));
    }

    [Theory]
    [InlineData("#pragma blend sideways", "sideways")]
    [InlineData("#pragma zwright off", "zwright")]
    [InlineData("#include \"Missing.glsl\"", "Missing.glsl")]
    [InlineData("uniform sampler2D _Map = plaid;", "plaid")]
    public void A_fault_in_a_shader_file_is_named(string line, string named) =>
        Assert.Contains(named, Assert.Throws<FormatException>(() => Shader.Parse($"#pragma shader Test\n{line}")).Message);

    [Fact]
    public void Changing_a_renderers_own_material_touches_neither_the_shared_one_nor_a_clone()
    {
        using var host = new TestHost();
        var shared = new Material("Unlit/Color");
        var first = new SceneObject().Add(new MeshRenderer { SharedMaterial = shared });
        first.Material.Color = Color.Red;
        var second = first.SceneObject.Clone().GetComponent<MeshRenderer>()!;
        first.Material.Color = Color.Blue;

        Assert.Equal([Color.White, Color.Blue, Color.Red], [shared.Color, first.Material.Color, second.Material.Color]);
    }
}
