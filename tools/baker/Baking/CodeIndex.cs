using System.Text;
using System.Text.RegularExpressions;

namespace Tamu.Baker;

/// <summary>Tells which of the baker's own files a type's behaviour rests on.</summary>
/// <remarks>
/// Files are named after their types, so a file uses another when its code holds that one's name.
/// The blind spot is an extension method, whose class is never named: the baker has none.
/// </remarks>
sealed partial class CodeIndex(IReadOnlyDictionary<string, string> textByPath)
{
    readonly ILookup<string, string> textsByType = textByPath
        .OrderBy(file => file.Key, StringComparer.Ordinal)
        .ToLookup(file => Path.GetFileName(file.Key).Split('.')[0], file => WholeLineComment().Replace(file.Value, ""));

    public static CodeIndex OfThisProgram()
    {
        var assembly = typeof(CodeIndex).Assembly;
        var names = assembly.GetManifestResourceNames().Where(name => name.StartsWith("code/", StringComparison.Ordinal));
        return new CodeIndex(names.ToDictionary(name => name, name =>
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            return reader.ReadToEnd();
        }));
    }

    /// <summary>A digest of the type's files and of all they use, directly or not.</summary>
    public string DigestOf(string type)
    {
        if (!textsByType.Contains(type))
            throw new BakeException($"The class {type} must lie in a file named {type}.cs.");

        var used = new SortedSet<string>(StringComparer.Ordinal);
        Collect(type, used);
        return Stamp.Digest(Encoding.UTF8.GetBytes(string.Concat(used.SelectMany(name => textsByType[name]))));
    }

    void Collect(string type, SortedSet<string> used)
    {
        if (!textsByType.Contains(type) || !used.Add(type))
            return;

        foreach (Match name in textsByType[type].SelectMany(text => TypeName().Matches(text)))
            Collect(name.Value, used);
    }

    [GeneratedRegex(@"\b[A-Z]\w+")]
    private static partial Regex TypeName();

    [GeneratedRegex(@"^[ \t]*//.*\n", RegexOptions.Multiline)]
    private static partial Regex WholeLineComment();
}
