/*
 * Walks a shader's text line by line and yields the lines outside directives that may be compiled,
 * from which ShaderFile reads the uniforms' defaults. A stack holds one entry per open #if, and a
 * line counts unless some enclosing branch is surely false. Conditions are worked out in
 * three-valued logic over the macros of the settings and those the text has defined so far, so the
 * lines must be taken in order.
 */
using System.Text.RegularExpressions;

namespace Tamu.Engine;

/// <summary>Just enough of a preprocessor to tell, without a GPU, which uniforms a shader declares.</summary>
/// <remarks>A condition on the stage, the pass or a keyword, or one too hard, is null: both branches count.</remarks>
static partial class ShaderConditions
{
    public static IEnumerable<string> ReachableLines(string source, ShaderSettings settings)
    {
        var macros = settings.Macros.Select(macro => macro.Split('=')[0]).ToHashSet();
        var blocks = new Stack<(bool? Active, bool? Taken)>();
        foreach (string line in source.Split('\n'))
        {
            var directive = Directive().Match(line);
            string word = directive.Groups[1].Value, argument = directive.Groups[2].Value.Trim();
            bool reachable = blocks.All(block => block.Active != false);
            switch (word)
            {
                case "if" or "ifdef" or "ifndef":
                    // Negating null leaves null, so an #ifndef on a keyword stays undecided too.
                    bool? holds = word == "ifndef" ? !Evaluate(argument) : Evaluate(argument);
                    blocks.Push((holds, holds));
                    break;
                case "elif" or "else" when blocks.TryPop(out var block):
                    // A branch is live when no earlier one was taken. After a false #if, #else
                    // gives !false & true = true; after a true one, false; after an undecided one,
                    // null, so both are kept.
                    bool? next = word == "else" ? true : Evaluate(argument);
                    blocks.Push((!block.Taken & next, block.Taken | next));
                    break;
                case "endif":
                    blocks.TryPop(out _);
                    break;
                case "define" when reachable:
                    macros.Add(argument.Split(' ')[0]);
                    break;
                case "" when reachable:
                    yield return line;
                    break;
            }
        }

        // Splitting at || first lets && bind tighter. An unknown need not spoil the result: false
        // & null is false, and true | null is true.
        bool? Evaluate(string condition) => condition.Split("||")
            .Select(all => all.Split("&&").Select(Term).Aggregate((a, b) => a & b))
            .Aggregate((a, b) => a | b);

        bool? Term(string term)
        {
            // A bare name is tested like defined(name), which also serves #ifdef. Comparisons and
            // nested brackets do not match and give null.
            var match = Defined().Match(term);
            string name = match.Groups["name"].Value;
            if (!match.Success || name is "VERTEX" or "FRAGMENT" or "PASS" || settings.Keywords.Contains(name))
                return null;
            return macros.Contains(name) != match.Groups["not"].Success;
        }
    }

    [GeneratedRegex(@"^\s*#\s*(\w+)(.*?)(//.*)?$")]
    private static partial Regex Directive();

    [GeneratedRegex(@"^\s*(?<not>!)?\s*(defined\s*\((?<name>\w+)\)|(defined\s+)?(?<name>[A-Za-z_]\w*))\s*$")]
    private static partial Regex Defined();
}
