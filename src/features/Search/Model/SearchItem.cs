using System.Globalization;

namespace Tamu.Interface;

/// <summary>One named thing that the search panel lists and finds.</summary>
public class SearchItem
{
    public const int MaxWordOrder = 16;

    /// <param name="text">Prepared by <see cref="SearchEngine.PrepareString"/>.</param>
    /// <param name="priority">A <see cref="SearchWordPriority"/>.</param>
    /// <param name="orderedPriority">The priority times <see cref="MaxWordOrder"/>, plus the word's place in its phrase.</param>
    public sealed record SearchText(string text, int priority, int orderedPriority);

    /// <summary>The item's rank; higher comes first.</summary>
    public virtual int Priority { get; set; }

    /// <summary>The item's key.</summary>
    public virtual string? name { get; set; }

    public virtual string? displayName { get; set; }

    public virtual string? original { get; set; }

    /// <summary>The second line of the item's row.</summary>
    public virtual string? comment { get; set; }

    public virtual Texture? itemImage { get; set; }

    /// <summary>The item's row takes clicks.</summary>
    public virtual bool isAccessible { get; set; }

    /// <summary>A click selects the item; otherwise it opens the item's children.</summary>
    public virtual bool isSelectable { get; set; }

    public virtual bool isSearchable { get; set; }

    public bool Initialized { get; protected set; }

    /// <summary>The strongest first; null until one is added.</summary>
    public List<SearchText>? searchTexts { get; private set; }

    public SearchTab? Children { get; private set; }

    public bool HasChildren => Children is not null;

    public IEnumerable<SearchItem> ThisAndChildren => (Children?.Items ?? []).Prepend(this);

    /// <summary>Called before the item's texts are read, so that a derived item can make them late.</summary>
    public virtual void Initialize() => Initialized = true;

    /// <remarks>Names of equal priority sort as the reader's language sorts them.</remarks>
    public virtual bool IsLowerThan(SearchItem other) => Priority == other.Priority
        ? CultureInfo.CurrentCulture.CompareInfo.Compare(displayName, other.displayName) > 0
        : Priority < other.Priority;

    /// <param name="subwords">Also add each word after the first as a text of its own.</param>
    public void AddSearchString(string? str, int priority, bool subwords)
    {
        string phrase = SearchEngine.PrepareString(str ?? "", soft: true);
        if (phrase.Length == 0)
            return;

        string[] words = subwords ? phrase.Split(' ') : [phrase];
        words[0] = phrase;
        for (int i = 0; i < words.Length; i++)
            File(new SearchText(words[i], priority, priority * MaxWordOrder + Math.Min(i + 1, MaxWordOrder - 1)));
    }

    public void RemoveDateSearchTexts() => searchTexts?.RemoveAll(text => text.priority == (int)SearchWordPriority.Date);

    public SearchTab AddChildren(SearchTab children, SearchTab? parent)
    {
        Children = children;
        children.Parent = parent;
        return children;
    }

    // A text is redundant beside a longer one that begins with it and ranks no lower.
    void File(SearchText added)
    {
        var texts = searchTexts ??= [];
        if (texts.Find(text => Covers(text, added)) is { } longer && longer.orderedPriority <= added.orderedPriority)
            return;

        texts.RemoveAll(text => text.text == added.text);
        if (texts.Find(text => text.orderedPriority >= added.orderedPriority && Covers(added, text)) is { } shorter)
            texts.Remove(shorter);
        int weaker = texts.FindIndex(text => text.orderedPriority > added.orderedPriority);
        texts.Insert(weaker < 0 ? texts.Count : weaker, added);
    }

    static bool Covers(SearchText longer, SearchText shorter) => longer.text.StartsWith(shorter.text, StringComparison.Ordinal);
}
