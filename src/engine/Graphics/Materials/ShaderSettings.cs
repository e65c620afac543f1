/*
 * Parses a semicolon-separated list of settings into render state, queue, macros and keywords. The
 * constructor applies them from left to right, and an unknown one throws a FormatException. Queue
 * and depth writing are worked out when read, because their defaults depend on the blend that is
 * finally in force.
 */
using System.Globalization;
using static Tamu.Engine.BlendFactor;

namespace Tamu.Engine;

/// <summary>Settings of a shader file, such as "blend alpha; cull off". A later one overrides an earlier one.</summary>
sealed class ShaderSettings
{
    RenderState state = RenderState.Opaque;
    /// <summary>
    /// Null until a zwrite setting is met; a set value then holds whatever the blend, and wherever
    /// the two stand in the list.
    /// </summary>
    bool? depthWrite;
    int? queue;

    public ShaderSettings(string settings)
    {
        // Empty settings are dropped, so callers may join texts with ";" even when some are empty.
        foreach (string setting in settings.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            Apply(setting.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Macros and keywords add up instead of overriding. An entry is "NAME" or "NAME=VALUE",
    /// without spaces, since words are split at them.
    /// </summary>
    public List<string> Macros { get; } = [];
    public List<string> Keywords { get; } = [];

    /// <summary>Unless told otherwise, a shader that blends is transparent and writes no depth.</summary>
    public int Queue => queue ?? (state.Blend == Blend.Off ? RenderQueues.Opaque : RenderQueues.Transparent);

    /// <summary>
    /// Blends compare by value, so "blend one zero" equals Blend.Off and still writes depth.
    /// </summary>
    public RenderState State => state with { DepthWrite = depthWrite ?? state.Blend == Blend.Off };

    void Apply(string[] words)
    {
        switch (words)
        {
            case ["define", .. var names]:
                Macros.AddRange(names);
                break;
            case ["keywords", .. var names]:
                Keywords.AddRange(names);
                break;
            // The words are joined again, so "transparent + 10" reads the same as
            // "transparent+10".
            case ["queue", .. var place]:
                queue = ParseQueue(string.Concat(place).ToLowerInvariant());
                break;
            case ["blend", .. var factors]:
                state = state with { Blend = ParseBlend(factors) };
                break;
            case ["zwrite", "on" or "off"]:
                depthWrite = words[1] == "on";
                break;
            case ["ztest", var test]:
                state = state with { DepthTest = test == "off" ? DepthTest.Always : Parse<DepthTest>(test) };
                break;
            case ["cull", var side]:
                state = state with { Cull = Parse<CullMode>(side) };
                break;
            // Each letter is parsed as a flag of its own: "rgb" becomes "r,g,b", which gives 1 | 2
            // | 4 = 7. "0" gives None.
            case ["colormask", var channels]:
                state = state with { ColorMask = Parse<ColorMask>(string.Join(',', channels.ToCharArray())) };
                break;
            default:
                throw new FormatException($"\"{string.Join(' ', words)}\" is not a shader setting.");
        }
    }

    static int ParseQueue(string place)
    {
        // The leading letters name a queue and the rest is a signed offset: "transparent+10" gives
        // 3000 + 10 = 3010, and "overlay-5" gives 3995. A bare "2500" has an empty name, which
        // counts as 0, so the number is the queue itself.
        string name = string.Concat(place.TakeWhile(char.IsLetter));
        int offset = name == place ? 0 : int.Parse(place[name.Length..], CultureInfo.InvariantCulture);
        return offset + name switch
        {
            "" => 0,
            "background" => RenderQueues.Background,
            "opaque" => RenderQueues.Opaque,
            "transparent" => RenderQueues.Transparent,
            "overlay" => RenderQueues.Overlay,
            _ => throw new FormatException($"\"{name}\" is not a render queue."),
        };
    }

    /// <summary>
    /// Two factors serve colour and alpha alike, by one more call with four words. Additive,
    /// multiply and screen weigh alpha with Zero and One, which leaves the target's alpha as it
    /// was.
    /// </summary>
    static Blend ParseBlend(string[] words) => words switch
    {
        ["off"] => Blend.Off,
        ["alpha"] => new(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha),
        ["premultiplied"] => new(One, OneMinusSrcAlpha, One, OneMinusSrcAlpha),
        ["additive"] => new(SrcAlpha, One, Zero, One),
        ["multiply"] => new(DstColor, Zero, Zero, One),
        ["screen"] => new(One, OneMinusSrcColor, Zero, One),
        [var source, var target] => ParseBlend([source, target, source, target]),
        [var a, var b, var c, var d] =>
            new(Parse<BlendFactor>(a), Parse<BlendFactor>(b), Parse<BlendFactor>(c), Parse<BlendFactor>(d)),
        _ => throw new FormatException($"\"{string.Join(' ', words)}\" is not a way to blend."),
    };

    /// <summary>
    /// Ignores case, so files can write "srcalpha" or "lessequal".
    /// </summary>
    static T Parse<T>(string word) where T : struct, Enum => Enum.TryParse(word, ignoreCase: true, out T value)
        ? value
        : throw new FormatException($"\"{word}\" is no {typeof(T).Name}.");
}
