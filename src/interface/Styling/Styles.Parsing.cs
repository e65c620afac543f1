/*
 * Fills the style tables from JSON text: Parse checks the text, Read takes the sections in turn,
 * and ReadModes builds the modes. Tags must be read before modes, because ReadEntry resolves tag
 * names through the three dictionaries. A missing colors, fontSizes or modes section ends the
 * reading with false, and what was read before it stays; a faulty single entry is skipped and the
 * rest goes on.
 */
using System.Text.Json;

public sealed partial class Styles
{
    readonly Dictionary<string, Color> colorTags = [];
    readonly Dictionary<string, int> alphaTags = [];
    readonly Dictionary<string, int> fontSizeTags = [];

    bool Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return Refuse("can't load");
        try
        {
            // The document is disposed on return, so the readers keep only strings, numbers and
            // colours taken from it, never a JsonElement.
            using var document = JsonDocument.Parse(ByteOrderMark.Skipped(text));
            return document.RootElement.ValueKind == JsonValueKind.Object ? Read(document.RootElement) : Refuse("can't parse");
        }
        catch (JsonException)
        {
            return Refuse("can't parse");
        }
    }

    bool Read(JsonElement table)
    {
        if (!HasSection(table, "colors", out JsonElement colors))
            return Refuse("can't load color tags");
        ReadColorTags(colors);

        // This section is optional: without it, opacity tags that are not found count as 100
        // percent.
        if (HasSection(table, "alpha", out JsonElement alphas))
            ReadIntegers(alphas, alphaTags);

        if (!HasSection(table, "fontSizes", out JsonElement sizes))
            return Refuse("can't load fontSize tags");
        ReadIntegers(sizes, fontSizeTags);

        if (!HasSection(table, "modes", out JsonElement section))
            return Refuse("can't load modes");
        ReadModes([.. section.EnumerateObject().Where(mode => mode.Value.ValueKind == JsonValueKind.Object)]);
        return true;
    }

    void ReadColorTags(JsonElement section)
    {
        foreach (JsonProperty tag in section.EnumerateObject())
        {
            if (AsColor(tag.Value) is { } color)
                colorTags[tag.Name] = color;
            else
                Complain($"tag {tag.Name} isn't color");
        }
    }

    static void ReadIntegers(JsonElement section, Dictionary<string, int> tags)
    {
        foreach (JsonProperty tag in section.EnumerateObject())
        {
            if (AsInteger(tag.Value) is { } number)
                tags[tag.Name] = number;
        }
    }

    /// <summary>
    /// Works in two passes, since a parent may stand later in the table than its child: all modes
    /// are created and filled before any is linked.
    /// </summary>
    void ReadModes(JsonProperty[] members)
    {
        foreach (JsonProperty member in members)
        {
            Mode mode = modes[member.Name] = new Mode();
            foreach (JsonProperty entry in member.Value.EnumerateObject().Where(entry => entry.Name != "parent"))
                ReadEntry(mode, entry.Name, entry.Value);
        }

        foreach (JsonProperty member in members)
        {
            if (member.Value.TryGetProperty("parent", out JsonElement parent) && AsString(parent) is { } name)
                Link(member.Name, name);
        }
    }

    /// <summary>
    /// Refuses a link that would close a loop. If A already has parent B, then giving B the parent
    /// A is rejected, because A descends from B; the first link stands.
    /// </summary>
    void Link(string modeName, string parentName)
    {
        if (!modes.TryGetValue(parentName, out Mode? parent))
            Complain($"parent {parentName} does not exist");
        else if (parent.DescendsFrom(modes[modeName]))
            Complain($"parent {parentName} makes {modeName} its own ancestor");
        else
            modes[modeName].Parent = parent;
    }

    void ReadEntry(Mode mode, string key, JsonElement value)
    {
        // The order decides the meaning: arrays are tried as a tint, then as four numbers; a bare
        // integer is a font size. A string is sought among the font sizes first, so a name that is
        // also a colour tag gives a size.
        if ((AsTint(value) ?? AsColor(value)) is { } color)
            mode.AddColor(key, color);
        else if (AsInteger(value) is { } size)
            mode.AddFontSize(key, size);
        else if (AsString(value) is not { } tag)
            Complain($"color tag {key} isn't tag or color");
        else if (fontSizeTags.TryGetValue(tag, out size))
            mode.AddFontSize(key, size);
        else if (colorTags.TryGetValue(tag, out color))
            mode.AddColor(key, color);
        else
            Complain($"there isn't tag {tag}");
    }

    /// <summary>A colour tag followed by an opacity, in percent or by its tag.</summary>
    Color? AsTint(JsonElement value)
    {
        if (Elements(value) is not [var first, .. var rest] || !colorTags.TryGetValue(AsString(first) ?? "", out Color color))
            return null;
        // An opacity that is absent, or neither an integer nor a known tag, counts as 100. The
        // percentage multiplies the tag's own alpha: 50 on a tag with alpha 0.5 gives 0.25.
        int percent = rest is [var opacity, ..]
            ? AsInteger(opacity) ?? alphaTags.GetValueOrDefault(AsString(opacity) ?? "", 100)
            : 100;
        return new Color(color.r, color.g, color.b, color.a * percent / 100);
    }

    /// <summary>
    /// Needs exactly four integers, scaled from 0–255 to 0–1: [255, 0, 0, 51] is red with alpha
    /// 0.2, while three numbers give null.
    /// </summary>
    static Color? AsColor(JsonElement value) => Array.ConvertAll(Elements(value), AsInteger) is [{ } r, { } g, { } b, { } a]
        ? new Color(r / 255f, g / 255f, b / 255f, a / 255f)
        : null;

    /// <summary>
    /// The kind is checked first because TryGetInt32 throws InvalidOperationException on anything
    /// but a number, which Parse does not catch. Fractions and numbers beyond 32 bits give null.
    /// </summary>
    static int? AsInteger(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) ? number : null;

    static string? AsString(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    static JsonElement[] Elements(JsonElement value) => value.ValueKind == JsonValueKind.Array ? [.. value.EnumerateArray()] : [];

    /// <summary>
    /// A section of another kind counts as missing, so callers can enumerate its properties without
    /// an exception.
    /// </summary>
    static bool HasSection(JsonElement table, string name, out JsonElement section) =>
        table.TryGetProperty(name, out section) && section.ValueKind == JsonValueKind.Object;

    static bool Refuse(string problem)
    {
        Complain(problem);
        return false;
    }
}
