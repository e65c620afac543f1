namespace Tamu.Engine;

/// <summary>A named GPU program with its render state, read from an embedded .glsl file (see docs/shaders.md).</summary>
/// <remarks>Immutable. The device compiles it when it is first drawn with.</remarks>
public sealed class Shader
{
    static Shader() => Runtime.OnReset(() => Globals = new());

    const string TimeUniform = "uTime";
    const string Position = "gl_Position";

    // The places a vertex may be given, each with how far, in the object's units, it may lie beyond its mesh's bounds: the
    // model's point itself, moved by under a pixel onto a pixel's corner, or hidden past the edge of the view; a caption's
    // shadow, a unit down and to the right.
    static readonly (string Place, float Reach)[] knownPlaces =
    [
        ("= uModelViewProjection * vec4(aPosition, 1);", 0),
        ("= projectSnapped(aPosition);", 0),
        ("= _Color.a > 0.0 ? uModelViewProjection * vec4(aPosition, 1) : vec4(2, 2, 2, 1);", 0),
        ("= _Color.a > 0.0 ? projectSnapped(aPosition + vec3(1, -1, 0) * float(1 - PASS)) : vec4(2, 2, 2, 1);", 1),
    ];

    bool? movesWithTime;
    float? reachBeyondBounds;

    internal Shader() { }

    /// <summary>Values and keywords for every material that does not set its own.</summary>
    public static ShaderValues Globals { get; private set; } = new();

    public static IEnumerable<string> AllNames => ShaderLibrary.Names;

    public required string Name { get; init; }
    public required int RenderQueue { get; init; }
    public required IReadOnlyList<RenderState> Passes { get; init; }

    /// <summary>The keywords it is compiled for: each one that is enabled becomes a macro.</summary>
    public required IReadOnlyList<string> Keywords { get; init; }

    /// <summary>Every uniform it declares, with its default. A texture's default is the colour of a plain texture.</summary>
    public required IReadOnlyDictionary<ShaderProperty, ShaderValue> Defaults { get; init; }

    /// <summary>The GLSL of both stages, with includes and this name's macros, without a version line.</summary>
    public required string Source { get; init; }

    /// <summary>Whether it reads the frame clock, and so draws something new in every frame.</summary>
    /// <remarks>Every shader's text declares the clock once, in the prelude; another mention reads it.</remarks>
    internal bool MovesWithTime => movesWithTime ??=
        Source.IndexOf(TimeUniform, StringComparison.Ordinal) != Source.LastIndexOf(TimeUniform, StringComparison.Ordinal);

    /// <summary>
    /// How far beyond its mesh's bounds, in the object's units, it may move a vertex: all it draws then lies within a pixel
    /// of the screen rectangle of the bounds grown by that much. Infinite for a shader that sets a point's size, or moves a
    /// vertex otherwise.
    /// </summary>
    internal float ReachBeyondBounds => reachBeyondBounds ??= Reach(Source);

    public static Shader? Find(string name) => ShaderLibrary.Find(name);

    /// <exception cref="ArgumentException">No shader has that name.</exception>
    public static Shader Require(string name) => Find(name) ?? throw new ArgumentException($"There is no shader \"{name}\".");

    /// <summary>The first shader of a file's text.</summary>
    /// <exception cref="FormatException">A directive is not understood, or the text names no shader.</exception>
    public static Shader Parse(string text)
    {
        var file = new ShaderFile("shader text", text);
        return file.Build(file.Names.FirstOrDefault() ?? throw new FormatException("The text has no \"#pragma shader\" line."));
    }

    public override string ToString() => Name;

    static float Reach(string source)
    {
        if (source.Contains("gl_PointSize", StringComparison.Ordinal))
            return float.PositiveInfinity;
        var rest = source.AsSpan();
        float reach = float.PositiveInfinity;
        for (int at = rest.IndexOf(Position, StringComparison.Ordinal); at >= 0; at = rest.IndexOf(Position, StringComparison.Ordinal))
        {
            rest = rest[(at + Position.Length)..].TrimStart();
            float known = float.PositiveInfinity;
            foreach (var (place, placeReach) in knownPlaces)
            {
                if (rest.StartsWith(place, StringComparison.Ordinal))
                    known = placeReach;
            }
            if (float.IsInfinity(known))
                return known;
            reach = float.IsInfinity(reach) ? known : Math.Max(reach, known);
        }
        return reach;
    }
}
