using Tamu.Markdown;

namespace Tamu.Interface.NewsFeed;

/// <summary>Picks the template of the <see cref="InfoBlock"/> that shows a block of markdown.</summary>
public static class BlockProvider
{
    public enum TemplateType
    {
        NewsFeed,
        InfoCard,
        Quizzes,
    }

    /// <summary>Null for a block of an unknown kind, which is logged, and where the type has no such template.</summary>
    public static Template? Template(IBlock? block, TemplateType type)
    {
        if (TemplateName(block) is { } name)
            return Resources.Load<Template>($"{TemplatePrefix(type)}/{name}");
        Log.Error("Unknown Markdown block type");
        return null;
    }

    public static string? TemplateName(IBlock? block) => block switch
    {
        Markdown.TextBlock => "TextBlock",
        Markdown.HeaderBlock header => $"HeaderBlock{header.Level}",
        Markdown.OrderedListBlock => "OrderedListBlock",
        Markdown.UnorderedListBlock => "UnorderedListBlock",
        _ => null,
    };

    public static string TemplatePrefix(TemplateType type) =>
        $"Templates/Interface/{(Enum.IsDefined(type) ? type : TemplateType.NewsFeed)}/Blocks";
}
