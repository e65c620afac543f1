using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tamu.Engine;

/// <summary>A .glsl file: GLSL for both stages, and pragmas that name its shaders and give their render state.</summary>
sealed partial class ShaderFile
{
    /// <summary>Scale one, offset zero.</summary>
    public static readonly Vector4 WholeTexture = new(1, 1, 0, 0);

    readonly string fileName;
    readonly string text;
    readonly List<string> sharedSettings = [];
    readonly List<string> passSettings = [];
    readonly Dictionary<string, string> settingsByName = [];

    public ShaderFile(string fileName, string text)
    {
        this.fileName = fileName;
        this.text = text;
        var variants = new List<(string Suffix, string Settings)>();
        foreach (Match pragma in Pragma().Matches(text))
        {
            string line = pragma.Groups[1].Value.Trim();
            var (word, rest) = SplitAt(line, ' ');
            var (name, settings) = SplitAt(rest, ':');
            if (word == "shader")
                settingsByName[name] = settings;
            else if (word == "variant")
                variants.Add((name, settings));
            else if (word.TrimEnd(':') == "pass")
                passSettings.Add(SplitAt(line, ':').Tail);
            else
                sharedSettings.Add(line);
        }
        // Runs after the loop so that a variant reaches shaders named below it. The copy allows
        // adding to the dictionary meanwhile, and keeps variants from being applied to variants:
        // two shaders and two variants give six names. A variant's settings come last and so
        // override the shader's.
        foreach (var (name, settings) in settingsByName.ToArray())
            variants.ForEach(variant => settingsByName[name + variant.Suffix] = $"{settings};{variant.Settings}");
    }

    public IEnumerable<string> Names => settingsByName.Keys;

    /// <exception cref="FormatException">A setting, an include or a default is not understood.</exception>
    public Shader Build(string name)
    {
        try
        {
            // The order matters, since later settings win: file, then shader name, then pass.
            // Queue, keywords and macros are taken from this text without the pass settings, which
            // affect the render state alone.
            string all = $"{string.Join(';', sharedSettings)};{settingsByName[name]}";
            var settings = new ShaderSettings(all);
            // Includes go in first, so that uniforms declared in them get defaults too. The
            // defaults must be read from this body, because Source has their "= value" parts
            // removed.
            string body = Expand(text, []);
            return new Shader
            {
                Name = name,
                RenderQueue = settings.Queue,
                Passes = [.. passSettings.DefaultIfEmpty("").Select(pass => new ShaderSettings($"{all};{pass}").State)],
                Keywords = settings.Keywords,
                Defaults = ReadDefaults(ShaderConditions.ReachableLines(body, settings)),
                Source = WithMacros(Uniform().Replace(body, "${declaration}"), settings),
            };
        }
        catch (FormatException error)
        {
            throw new FormatException($"{fileName}: {error.Message}", error);
        }
    }

    /// <summary>
    /// Cuts at the first separator only; without one, the whole line is the head and the tail is
    /// empty.
    /// </summary>
    static (string Head, string Tail) SplitAt(string line, char separator) =>
        line.Split(separator, 2, StringSplitOptions.TrimEntries) is [var head, var tail] ? (head, tail) : (line, "");

    // Each file is included once. The #line marks keep the compiler's messages pointing at the right lines.
    static string Expand(string text, HashSet<string> included) => Include().Replace(Pragma().Replace(text, ""), include =>
    {
        string name = include.Groups[1].Value;
        // The set is shared through the recursion, so a repeated or circular include becomes empty
        // text.
        if (!included.Add(name))
            return "";
        string inner = ShaderLibrary.TextOf(name) ?? throw new FormatException($"there is no file \"{name}\" to include.");
        int line = include.Result("$`").Count('\n') + 1;
        return $"#line 1\n{Expand(inner, included)}\n#line {line + 1}";
    });

    static string WithMacros(string body, ShaderSettings settings)
    {
        // Macros stand before the prelude so that both it and the body see them. "LIMIT=4" becomes
        // "#define LIMIT 4", and a bare "FAST" becomes "#define FAST 1".
        var source = new StringBuilder();
        foreach (string macro in settings.Macros)
            source.Append("#define ").Append(macro.Contains('=') ? macro.Replace('=', ' ') : macro + " 1").Append('\n');
        return source.Append(ShaderLibrary.TextOf("Prelude.glsl")).Append("#line 1\n").Append(body).ToString();
    }

    static Dictionary<ShaderProperty, ShaderValue> ReadDefaults(IEnumerable<string> lines)
    {
        var defaults = new Dictionary<ShaderProperty, ShaderValue>();
        foreach (var uniform in lines.Select(line => Uniform().Match(line)).Where(match => match.Success))
        {
            // One declaration can name several uniforms, and they share its value: "uniform vec4
            // _A, _B = vec4(1);" gives both four ones. A name declared again on a later line takes
            // the later default.
            foreach (string name in uniform.Groups["name"].Captures.Select(capture => capture.Value))
            {
                // A texture's scale and offset vector must not start at zero, which would shrink
                // the texture to a single point.
                var fallback = name.EndsWith("_ST", StringComparison.Ordinal) ? WholeTexture : default;
                string value = uniform.Groups["value"].Value.Trim();
                bool isTexture = uniform.Groups["type"].Value.StartsWith("sampler", StringComparison.Ordinal);
                defaults[name] = new(isTexture ? PlainColor(value) : value == "" ? fallback : Numbers(value));
            }
        }
        return defaults;
    }

    static Color PlainColor(string name) => name switch
    {
        "" or "white" => Color.White,
        "black" => Color.Black,
        "clear" => Color.Clear,
        "gray" => Color.Gray,
        "bump" => new Color(0.5f, 0.5f, 1, 0.5f),
        _ => throw new FormatException($"\"{name}\" is not a default texture."),
    };

    static Vector4 Numbers(string value)
    {
        // Without a bracket IndexOf gives -1, so the slice starts at 0 and a plain "0.5" is read
        // whole. The last part fills the missing components: "vec2(2, 3)" becomes 2, 3, 3, 3.
        string[] parts = value[(value.IndexOf('(') + 1)..].TrimEnd(')').Replace("true", "1").Replace("false", "0").Split(',');
        var numbers = Vector4.Zero;
        for (int i = 0; i < 4; i++)
            numbers[i] = float.Parse(parts[Math.Min(i, parts.Length - 1)], CultureInfo.InvariantCulture);
        return numbers;
    }

    [GeneratedRegex(@"^[ \t]*#pragma[ \t]+(.*?)(//.*)?$", RegexOptions.Multiline)]
    private static partial Regex Pragma();

    [GeneratedRegex("""^[ \t]*#include[ \t]+"(.+?)".*$""", RegexOptions.Multiline)]
    private static partial Regex Include();

    /// <summary>
    /// The declaration group ends before the default, and the semicolon is only looked at, so
    /// replacing a match by that group drops the default and leaves valid GLSL.
    /// </summary>
    [GeneratedRegex(
        @"^(?<declaration>[ \t]*uniform +(?<type>\w+) +(?:(?<name>\w+)(?:\[\w+\])?(?:, *)?)+)(?: *=(?<value>[^;]+))?(?=;)",
        RegexOptions.Multiline)]
    private static partial Regex Uniform();
}
