using System.Globalization;

namespace Tamu.Interface;

// A lookup without an index: every item of a ranked list falls into the bucket of the text that matched it.
public sealed partial class SearchEngine
{
    const int BucketCount = (int)SearchWordPriority.SearchPriorityCount * SearchItem.MaxWordOrder;
    const int FirstDateBucket = (int)SearchWordPriority.Date * SearchItem.MaxWordOrder;

    /// <summary>The catalogue that a query names.</summary>
    /// <param name="Start">What a text begins with to count as one of the catalogue's numbers.</param>
    /// <param name="IsTypedOut">The query holds the whole name, not only its beginning.</param>
    sealed record Catalogue(string Word, string Start, bool IsTypedOut);

    readonly List<SearchItem> itemsForSearch = [];
    readonly HashSet<SearchItem> itemsSet = [];

    /// <summary>Puts the item at its rank, or moves it there.</summary>
    /// <remarks>An item moved is taken out before its place is sought, so that the places behind it do not shift.</remarks>
    public void AddItem(SearchItem item)
    {
        if (!itemsSet.Add(item))
            itemsForSearch.Remove(item);
        itemsForSearch.Insert(BinarySearch(item), item);
    }

    /// <summary>Where the item belongs in the ranked list. Among items of its own rank it goes before the last of them.</summary>
    public int BinarySearch(SearchItem item)
    {
        int count = itemsForSearch.Count;
        if (count == 0 || itemsForSearch[0].IsLowerThan(item))
            return 0;
        if (item.IsLowerThan(itemsForSearch[count - 1]))
            return count;
        if (count - 1 <= 1)
            return count - 1;

        // The first item never ranks lower than this one, and the last never ranks higher.
        int low = 0, high = count - 1;
        while (high - low >= 2)
        {
            int probe = (low + high) / 2;
            if (itemsForSearch[probe].IsLowerThan(item))
                high = probe;
            else
                low = probe;
        }

        return high;
    }

    public List<SearchItem>[] FindExactSubsting(string word, ref List<SearchItem> result) =>
        FindExactSubsting([word], word, ref result);

    /// <summary>Lists the relevant items by the strength of their match; catalogue entries go by their numbers.</summary>
    /// <returns>The buckets, one for each <see cref="SearchItem.SearchText.orderedPriority"/>.</returns>
    public List<SearchItem>[] FindExactSubsting(string[] words, string originalString, ref List<SearchItem> result)
    {
        string phrase = PrepareString(originalString, soft: false);
        var catalogue = words is [{ Length: > 1 } query] ? FindCatalogue(query) : null;
        var buckets = Enumerable.Range(0, BucketCount).Select(_ => new List<SearchItem>()).ToArray();
        var numbered = new SortedDictionary<(int Map, int Number), SearchItem>();
        foreach (var item in itemsForSearch)
        {
            var match = IsRelevant(item, words);
            if (catalogue is not null && CataloguePlace(match ?? IsRelevant(item, catalogue.Word), catalogue) is { } place)
                numbered[place] = item;
            else if (match is not null)
                buckets[Slot(item, match, words.Length, phrase)].Add(item);
        }

        string[] phraseWords = phrase.Split(' ');
        foreach (var dates in buckets[FirstDateBucket..])
            dates.RemoveAll(item => phrase.Length > 0 && IsRelevant(item, phraseWords) is null);

        result.Clear();
        result.AddRange(buckets.SelectMany(bucket => bucket));
        result.InsertRange(catalogue is { IsTypedOut: true } ? 0 : result.Count, numbered.Values);
        return buckets;
    }

    Catalogue? FindCatalogue(string query)
    {
        if (specialWords.Where(word => Begins(query, word)).MaxBy(word => word.Length) is { } prefix
            && (Begins(Canonical(prefix), query) || char.IsDigit(query[^1])))
            return new Catalogue(Canonical(prefix), query, IsTypedOut: true);
        return specialWords.Where(word => Begins(word, query)).MinBy(word => word.Length) is { } extension
            ? new Catalogue(Canonical(extension), Canonical(extension), IsTypedOut: false)
            : null;
    }

    static (int Map, int Number)? CataloguePlace(SearchItem.SearchText? text, Catalogue catalogue)
    {
        if (text is null || !Begins(text.text, catalogue.Start) || text.text.Length <= catalogue.Word.Length
            || !int.TryParse(text.text.AsSpan(catalogue.Word.Length), CultureInfo.InvariantCulture, out int number))
            return null;
        return (SearchWordPriority)text.priority switch
        {
            < SearchWordPriority.NameOfEvent => ((int)SearchWordPriority.NameOfObject, number),
            SearchWordPriority.NameOfObjectInEvent or SearchWordPriority.NameOfObjectInNews => (text.priority, number),
            _ => null,
        };
    }

    // A match of the whole phrase goes ahead of all others of its priority.
    static int Slot(SearchItem item, SearchItem.SearchText match, int wordCount, string phrase) =>
        wordCount >= 2 && match.orderedPriority % SearchItem.MaxWordOrder == wordCount && IsRelevant(item, phrase) is not null
            ? match.orderedPriority - wordCount
            : match.orderedPriority;
}
