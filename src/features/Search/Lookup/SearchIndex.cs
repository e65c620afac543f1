using System.Text.RegularExpressions;

namespace Tamu.Interface;

/// <summary>A trie of the names and search texts of items, filled a slice at a time. Main thread only.</summary>
public sealed partial class SearchIndex
{
    /// <summary>A text that more items than this share is worth an index of its own.</summary>
    public const int BigSetSize = 300;

    const int DisplayNameMultiplier = 100;
    const int SearchTextMultiplier = 1;

    public readonly record struct PrioritySearchItem(int Multiplier, SearchItem Item);

    /// <summary>An indexed string, the node at which it ends, and the items that have it.</summary>
    /// <remarks><see cref="Refs"/> holds the entries again, each as its item's place in the index and its multiplier, so
    /// that a lookup reads one array instead of following each entry to its item.</remarks>
    sealed record Word(string Text, TrieNode End, HashSet<PrioritySearchItem> Entries)
    {
        public List<(int Item, int Multiplier)> Refs { get; } = [];
    }

    static SearchIndex? instance;

    readonly TrieNode root = new();
    readonly Dictionary<TrieNode, Word> wordInfo = [];

    // The words with a word that begins with a character: a query at word starts need look at no others.
    readonly Dictionary<char, List<Word>> wordsByStart = [];
    readonly Queue<SearchItem> searchItemsToAdd = new();
    // The order in which the drains of all indices took items in.
    static int counter;

    readonly Dictionary<SearchItem, int> indexedItems = [];

    // Each indexed item's place in the lists that a lookup reads.
    readonly Dictionary<SearchItem, int> places = [];
    readonly List<SearchItem> itemsInOrder = [];

    static SearchIndex() => Runtime.OnReset(() => (instance, counter) = (null, 0));

    public static SearchIndex Instance => instance ??= new SearchIndex();

    public Dictionary<TrieNode, SearchIndex> LocalSearchIndices { get; private set; } = [];

    /// <summary>
    /// Lower case and folded as search compares text, with dashes, brackets and slashes as spaces, and a space between
    /// letters and digits.
    /// </summary>
    public static string PrepareString(string input) =>
        SearchEngine.Fold(LetterDigitBoundary().Replace(Delimiters().Replace(input, " "), "$1$3 $2$4").ToLowerInvariant());

    /// <summary>Makes the next <see cref="Instance"/> a new, empty index.</summary>
    public void Clear() => instance = null;

    public void AddItem(SearchItem item) => searchItemsToAdd.Enqueue(item);

    public void UpdateIndex() => UpdateIndex(int.MaxValue);

    public void UpdateIndex(int maxItems)
    {
        lock (searchItemsToAdd)
            UpdateIndexPartial(maxItems);
    }

    public void UpdateIndexAll() => UpdateIndexPartial(int.MaxValue);

    /// <summary>
    /// Takes in up to that many new items, each numbered in the order of intake; those queued a second time are dropped
    /// and do not count.
    /// </summary>
    public void UpdateIndexPartial(int maxItems)
    {
        while (maxItems > 0 && searchItemsToAdd.TryDequeue(out var item))
        {
            if (indexedItems.ContainsKey(item))
                continue;
            IndexItem(item);
            indexedItems[item] = counter++;
            maxItems--;
        }
    }

    public void IndexItem(SearchItem item)
    {
        if (!item.isSelectable || !item.isSearchable)
            return;
        item.Initialize();
        if (places.TryAdd(item, itemsInOrder.Count))
            itemsInOrder.Add(item);
        Add(item.displayName, new PrioritySearchItem(DisplayNameMultiplier, item));
        foreach (var text in item.searchTexts ?? [])
            Add(text.text, new PrioritySearchItem(SearchTextMultiplier, item));
    }

    /// <summary>The node at which the word ends; null for an empty word.</summary>
    public TrieNode? addWord(string? word) =>
        string.IsNullOrEmpty(word) ? null : word.Aggregate(root, (node, character) => node.addChild(character));

    /// <summary>Orders two items by when a drain took them in.</summary>
    public int SearchItemComparison(SearchItem x, SearchItem y) => indexedItems[x].CompareTo(indexedItems[y]);

    public void FillLocalSearchIndices()
    {
        UpdateIndex();
        Log.Info($"global sets:{wordInfo.Count}");
        LocalSearchIndices = wordInfo.Values.Where(word => word.Entries.Count > BigSetSize)
            .ToDictionary(word => word.End, word => IndexOf(word.Entries));
        Log.Info($"local sets:{LocalSearchIndices.Values.Sum(local => local.wordInfo.Count)}");
    }

    public void IndexItemInLocalIfNeed(SearchItem item, TrieNode node, HashSet<PrioritySearchItem> set)
    {
        if (this != instance || set.Count <= BigSetSize)
            return;
        if (!LocalSearchIndices.TryGetValue(node, out var local))
            LocalSearchIndices[node] = local = IndexOf(set);
        local.IndexItem(item);
    }

    void Add(string? text, PrioritySearchItem entry)
    {
        text = PrepareString(text ?? "");
        if (addWord(text) is not { } end)
            return;
        if (!wordInfo.TryGetValue(end, out var word))
        {
            wordInfo[end] = word = new Word(text, end, []);
            FileByStarts(word);
        }

        if (word.Entries.Add(entry))
            word.Refs.Add((places[entry.Item], entry.Multiplier));
    }

    void FileByStarts(Word word)
    {
        string text = word.Text;
        for (int at = 0; at < text.Length; at++)
        {
            bool wordStart = at == 0 || char.IsWhiteSpace(text[at - 1]);
            if (!wordStart || char.IsWhiteSpace(text[at]) || IsFiled(text, at))
                continue;
            if (!wordsByStart.TryGetValue(text[at], out var words))
                wordsByStart[text[at]] = words = [];
            words.Add(word);
        }
    }

    // True when an earlier word of the text begins with the same character, so the text is already in its list.
    static bool IsFiled(string text, int at)
    {
        for (int before = 0; before < at; before++)
        {
            if (text[before] == text[at] && (before == 0 || char.IsWhiteSpace(text[before - 1])))
                return true;
        }

        return false;
    }

    static SearchIndex IndexOf(IEnumerable<PrioritySearchItem> entries)
    {
        var index = new SearchIndex();
        foreach (var entry in entries)
            index.IndexItem(entry.Item);
        return index;
    }

    [GeneratedRegex(@"[–\(\) \/-]+")]
    private static partial Regex Delimiters();

    [GeneratedRegex(@"(\d)([^\d\s])|([^\d\s])(\d)")]
    private static partial Regex LetterDigitBoundary();
}
