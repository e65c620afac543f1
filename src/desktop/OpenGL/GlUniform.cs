/*
 * Feeds one active uniform of a GL program. The constructor asks GL for the uniform's name and
 * type and settles once where its value comes from; Update follows that choice for the draw call
 * it is given and passes the value to a Send overload or binds a texture. Both use glUniform
 * calls, which act on the program in use, so this uniform's program must be current first. Vectors
 * are skipped when unchanged, while matrices go out on each update.
 */
using Silk.NET.OpenGL;
using Shader = Tamu.Engine.Shader;
using Texture = Tamu.Engine.Texture;

namespace Tamu.Desktop;

/// <summary>One uniform of a program: where its value comes from, and what was last sent.</summary>
sealed unsafe class GlUniform
{
    /// <summary>
    /// The order matters: the constructor accepts a parsed name as a built-in only from Model
    /// onwards, so the three kinds before it must stay in front. A uniform named uTime gives Time.
    /// </summary>
    enum Source
    {
        Property, Texture, TexelSize,
        Model, View, Projection, ModelView, ModelViewProjection, WorldToObject, NormalMatrix,
        CameraPosition, CameraInObject, Viewport, Time, LightPosition, LightColor,
    }

    const string TexelSizeSuffix = "_TexelSize";

    readonly GlDevice device;
    readonly GL gl;
    readonly ShaderProperty property;
    readonly ShaderValue fallback;
    readonly UniformType type;
    readonly Source source;
    readonly int location;
    readonly int unit;
    /// <summary>
    /// Null until the first vector is sent, so that one goes out. GL keeps uniform values in the
    /// program, which is why an equal value can be skipped.
    /// </summary>
    Vector4? sent;

    public GlUniform(GlDevice device, Shader shader, uint program, uint index, ref int unitsTaken)
    {
        (this.device, gl) = (device, device.Gl);
        string name = gl.GetActiveUniform(program, index, out _, out type).Replace("[0]", "");
        location = gl.GetUniformLocation(program, name);
        source = type == UniformType.Sampler2D ? Source.Texture
            : name.EndsWith(TexelSizeSuffix, StringComparison.Ordinal) ? Source.TexelSize
            : name[0] == 'u' && Enum.TryParse(name[1..], out Source builtIn) && builtIn >= Source.Model ? builtIn
            : Source.Property;
        // For _MainTex_TexelSize this is _MainTex, so the size is looked up under the texture's
        // own name.
        property = source == Source.TexelSize ? name[..^TexelSizeSuffix.Length] : name;
        fallback = shader.Defaults.GetValueOrDefault(property);
        // A sampler keeps its unit, so the number is sent once and Update only binds a texture
        // there. The caller's counter moves on by one for each sampler, which keeps their units
        // apart.
        if (source == Source.Texture)
            gl.Uniform1(location, unit = unitsTaken++);
    }

    public void Update(in DrawCall call, in Pose modelView)
    {
        switch (source)
        {
            case Source.Property: Send(Find(call.Values).Numbers); break;
            case Source.Texture: device.BindTexture(unit, FindTexture(call.Values)); break;
            case Source.TexelSize: Send(TexelSizeOf(FindTexture(call.Values))); break;
            case Source.Model: Send(call.Model.ToMatrix()); break;
            case Source.View: Send(call.View.ToMatrix()); break;
            case Source.Projection: Send(call.Projection); break;
            case Source.ModelView: Send(modelView.ToMatrix()); break;
            case Source.ModelViewProjection: Send(call.Projection * modelView.ToMatrix()); break;
            case Source.WorldToObject: Send(call.Model.Inverse.ToMatrix()); break;
            case Source.NormalMatrix: SendNormalMatrix(modelView); break;
            case Source.CameraPosition: Send(call.View.Inverse.Translation); break;
            case Source.CameraInObject: Send(modelView.Inverse.Translation); break;
            case Source.Viewport: Send(NumbersOf(device.Viewport)); break;
            case Source.Time: Send(new Vector4((float)Time.Elapsed, 0, 0, 0)); break;
            // The position is in view space. Without a main light the identity pose puts it at the
            // world's origin, and LightColor falls back to white.
            case Source.LightPosition: Send((call.View * (Light.Main?.Transform.WorldPose ?? Pose.Identity)).Translation); break;
            case Source.LightColor: Send(Light.Main is { } light ? light.Color * light.Intensity : Color.White); break;
        }
    }

    static Vector4 NumbersOf(PixelRect area) => new(area.X, area.Y, area.Width, area.Height);

    /// <summary>
    /// A texture of 256 x 128 gives (1/256, 1/128, 256, 128).
    /// </summary>
    static Vector4 TexelSizeOf(Texture texture) => new(1f / texture.Width, 1f / texture.Height, texture.Width, texture.Height);

    ShaderValue Find(ShaderValues values) =>
        values.TryGet(property, out var value) || Shader.Globals.TryGet(property, out value) ? value : fallback;

    /// <summary>
    /// Texel sizes come through here too, so they describe the texture that is really bound, even
    /// when a missing or destroyed one gives way to a plain texture in the default's colour.
    /// </summary>
    Texture FindTexture(ShaderValues values) =>
        Find(values).Reference is Texture { IsDestroyed: false } texture ? texture : device.PlainTexture((Color)fallback.Numbers);

    void Send(Vector4 v)
    {
        if (sent == v)
            return;
        sent = v;
        switch (type)
        {
            case UniformType.Float: gl.Uniform1(location, v.x); break;
            case UniformType.FloatVec2: gl.Uniform2(location, v.x, v.y); break;
            case UniformType.FloatVec3: gl.Uniform3(location, v.x, v.y, v.z); break;
            case UniformType.FloatVec4: gl.Uniform4(location, v.x, v.y, v.z, v.w); break;
            case UniformType.Int or UniformType.Bool: gl.Uniform1(location, (int)v.x); break;
            // A property carries only four numbers, which cannot fill a matrix, so a matrix
            // property gets the identity.
            case UniformType.FloatMat4: Send(Matrix4x4.Identity); break;
        }
    }

    void Send(Matrix4x4 matrix) => gl.UniformMatrix4(location, 1, false, &matrix.m00);

    // The inverse transpose, scaled so that normals stay near length one on the largest and the smallest objects.
    void SendNormalMatrix(in Pose modelView)
    {
        // Rows of the inverse are passed as columns, which transposes it. At a uniform scale of 2
        // the determinant is 8 and k is 2, which cancels the inverse's factor of 1/2.
        var m = modelView.Inverse;
        double k = Math.Cbrt(Math.Abs(modelView.Determinant));
        ReadOnlySpan<float> columns =
        [
            (float)(k * m.M00), (float)(k * m.M01), (float)(k * m.M02),
            (float)(k * m.M10), (float)(k * m.M11), (float)(k * m.M12),
            (float)(k * m.M20), (float)(k * m.M21), (float)(k * m.M22),
        ];
        gl.UniformMatrix3(location, 1, false, columns);
    }
}
