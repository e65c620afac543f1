using Silk.NET.OpenGL;
using Shader = Tamu.Engine.Shader;

namespace Tamu.Desktop;

/// <summary>One pass of a shader, compiled for one choice of its keywords. It lives as long as the context.</summary>
sealed class GlProgram
{
    readonly GlUniform[] uniforms;
    readonly uint handle;

    GlProgram(GlDevice device, Shader shader, uint handle)
    {
        this.handle = handle;
        device.State.UseProgram(handle);
        uniforms = new GlUniform[device.Gl.GetProgram(handle, GLEnum.ActiveUniforms)];
        int units = 0;
        for (uint i = 0; i < uniforms.Length; i++)
            uniforms[i] = new GlUniform(device, shader, handle, i, ref units);
    }

    /// <summary>Null, with the compiler's message logged, when the shader has a fault.</summary>
    /// <param name="keywords">One bit for each of the shader's keywords.</param>
    public static GlProgram? Compile(GlDevice device, Shader shader, int pass, int keywords)
    {
        var gl = device.Gl;
        var enabled = shader.Keywords.Where((_, bit) => (keywords >> bit & 1) != 0);
        string source = $"#define PASS {pass}\n{string.Concat(enabled.Select(name => $"#define {name} 1\n"))}{shader.Source}";
        uint program = gl.CreateProgram();
        string? fault = AddStage(gl, program, GLEnum.VertexShader, "VERTEX", source)
            ?? AddStage(gl, program, GLEnum.FragmentShader, "FRAGMENT", source)
            ?? Link(gl, program);
        if (fault is null)
            return new GlProgram(device, shader, program);
        gl.DeleteProgram(program);
        Log.Error($"The shader \"{shader.Name}\" does not compile. {fault.Trim()}");
        return null;
    }

    public void Use(GlState state, in DrawCall call)
    {
        state.UseProgram(handle);
        var modelView = call.View * call.Model;
        foreach (var uniform in uniforms)
            uniform.Update(call, modelView);
    }

    static string? AddStage(GL gl, uint program, GLEnum kind, string macro, string source)
    {
        uint stage = gl.CreateShader(kind);

        // Comments may hold any character, but some drivers take only ASCII.
        gl.ShaderSource(stage, $"#version 330 core\n#define {macro} 1\n{string.Concat(source.Where(char.IsAscii))}");
        gl.CompileShader(stage);
        string? fault = gl.GetShader(stage, GLEnum.CompileStatus) == 0 ? $"{macro}: {gl.GetShaderInfoLog(stage)}" : null;
        gl.AttachShader(program, stage);
        gl.DeleteShader(stage);
        return fault;
    }

    static string? Link(GL gl, uint program)
    {
        gl.LinkProgram(program);
        return gl.GetProgram(program, GLEnum.LinkStatus) == 0 ? gl.GetProgramInfoLog(program) : null;
    }
}
