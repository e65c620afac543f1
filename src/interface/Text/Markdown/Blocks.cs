namespace Tamu.Markdown;

/// <summary>A piece of a document that one label can show: its text may hold rich-text tags and links.</summary>
public interface IBlock
{
    string Text { get; }

    void ReplaceText(string text);
}

public class BaseBlock(string text) : IBlock
{
    public virtual string Text { get; set; } = text;

    public virtual void ReplaceText(string text) => Text = text;
}

/// <summary>One or more paragraphs, separated by an empty line.</summary>
public class TextBlock(string text) : BaseBlock(text);

public class HeaderBlock(string text, int level) : BaseBlock(text)
{
    /// <summary>From 1, the largest, to 6.</summary>
    public int Level { get; } = level;
}

public class OrderedListBlock(string text, int index) : BaseBlock(text)
{
    /// <summary>The number written before the item.</summary>
    public int Index { get; } = index;
}

public class UnorderedListBlock(string text) : BaseBlock(text);
