/*
 * Compiles each shader listed in Shader.AllNames on the host's graphics device and, on failure,
 * prints the errors the host collected.
 */
namespace Tamu.App.Tests;

public class ShaderTests
{
    [Fact]
    public void Every_shader_of_every_layer_compiles()
    {
        using var host = new TestHost().WithGraphics();

        string[] failed = [.. Shader.AllNames.Where(name => !host.Device.Compile(Shader.Require(name)))];

        Assert.True(failed.Length == 0, string.Join('\n', host.Errors));
        // An empty list of names would pass the check above, so one known shader must be in it.
        Assert.Contains("Surface/Planet", Shader.AllNames);
    }
}
