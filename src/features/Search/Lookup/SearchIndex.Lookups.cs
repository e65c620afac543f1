using System.Runtime.InteropServices;

namespace Tamu.Interface;

public sealed partial class SearchIndex
{
    const int WordStartWeight = 10000;
    const int InsideWordWeight = 1000;
    const float GapCost = 4;
    const float SubstitutionCost = 5;
    const float NoDistance = 100000;

    /// <summary>A query, the number of words indexed when it was looked up, and the words that held it.</summary>
    sealed record Lookup(string Query, bool PrefixMatching, int WordCount, List<Word> Matched);

    Lookup? lastLookup;

    // The best weight that each item has had in the lookup under way, by its place in the index; all 0 between lookups.
    int[] bestWeights = [];

    public void FindExactSubsting(string? word, ref List<SearchItem> result, bool prefixMatching) =>
        FindExactSubsting([word], ref result, prefixMatching);

    /// <summary>
    /// The items with a text that contains the first word: names before search texts, word starts before the rest. With
    /// further words, in the trie's order, those of them that also have a text beginning with each.
    /// </summary>
    /// <param name="prefixMatching">Only a match at the start of a word counts.</param>
    public void FindExactSubsting(string?[]? words, ref List<SearchItem> result, bool prefixMatching)
    {
        result.Clear();
        if (words is not [{ Length: > 0 } first, ..])
            return;
        UpdateIndex();
        string query = PrepareString(first);
        string? second = words.ElementAtOrDefault(1);
        if (this == instance)
            Log.Info($"FindExactSubsting({query}, {second})");

        if (string.IsNullOrEmpty(second))
            RankMatches(query, prefixMatching, result);
        else
            result = FilterMatches(query, prefixMatching, second, [.. words[1..].Select(word => PrepareString(word ?? ""))]);
    }

    /// <summary>Lists items by weighted edit distance, in which the last characters of both texts play no part.</summary>
    /// <returns>The least distance.</returns>
    public float FindMinDiff(string? word, ref List<SearchItem> resultList)
    {
        resultList.Clear();
        if (string.IsNullOrEmpty(word))
            return 0;
        UpdateIndex();
        string query = PrepareString(word);
        var scores = new Dictionary<SearchItem, float>();
        List<float[]> rows = [[.. Enumerable.Range(0, query.Length).Select(i => i * GapCost)]];
        float best = NoDistance;
        root.Walk((node, depth) =>
        {
            float[] above = rows[depth - 1], row = RowAt(rows, depth);
            if (Score(node, 1 / (above[^1] + 1), scores))
                best = Math.Min(best, above[^1]);
            row[0] = above[0] + GapCost;
            for (int j = 0; j + 1 < row.Length; j++)
            {
                row[j + 1] = node.getCharacter() == query[j]
                    ? above[j]
                    : Math.Min(above[j] + SubstitutionCost, Math.Min(above[j + 1], row[j]) + GapCost);
            }

            return row.Min() <= best + 1;
        });
        resultList.AddRange(BestFirst(scores));
        return best;
    }

    /// <summary>Lists items by the longest run of characters that one of their texts shares with the word.</summary>
    /// <returns>The highest score: 100 for each character of that run, and a fraction that favours short texts.</returns>
    public float FindMaxSubstring(string? word, ref List<SearchItem> resultList)
    {
        resultList.Clear();
        if (string.IsNullOrEmpty(word))
            return 0;
        UpdateIndex();
        string query = PrepareString(word);
        var scores = new Dictionary<SearchItem, float>();

        // A row holds the length of the run that ends at each character of the query, then the longest run so far.
        List<float[]> rows = [new float[query.Length + 1]];
        root.Walk((node, depth) =>
        {
            float[] above = rows[depth - 1], row = RowAt(rows, depth);
            row[^1] = above[^1];
            for (int i = 0; i < query.Length; i++)
            {
                row[i] = node.getCharacter() != query[i] ? 0 : i == 0 ? 1 : above[i - 1] + 1;
                row[^1] = Math.Max(row[^1], row[i]);
            }

            Score(node, 100 * row[^1] + 1f / Math.Max(query.Length, depth), scores);
            return true;
        });
        resultList.AddRange(BestFirst(scores));
        return scores.Values.DefaultIfEmpty().Max();
    }

    /// <summary>Lists the one item that matches any of the words best.</summary>
    public void FindMaxSubstring(IEnumerable<string> words, ref List<SearchItem> resultList)
    {
        resultList.Clear();
        List<SearchItem> found = [];
        float best = 0;
        foreach (string word in words)
        {
            float score = FindMaxSubstring(word, ref found);
            if (score <= best)
                continue;
            best = score;
            resultList.Clear();
            resultList.Add(found[0]);
        }
    }

    // Scanning the distinct strings is several times quicker than following the trie's links, and a query that extends
    // the last one need scan only the strings that held that one.
    void RankMatches(string query, bool prefixMatching, List<SearchItem> result)
    {
        var candidates = Candidates(query, prefixMatching);
        var matched = new List<Word>();

        // An item's key is its priority plus the best weight of its entries, so the priorities are read once an item.
        if (bestWeights.Length < itemsInOrder.Count)
            bestWeights = new int[itemsInOrder.Count];
        var touched = new List<int>();
        foreach (var word in candidates)
        {
            int weight = Weigh(word.Text, query, prefixMatching);
            if (weight == 0)
                continue;
            matched.Add(word);
            foreach (var (item, multiplier) in CollectionsMarshal.AsSpan(word.Refs))
            {
                ref int best = ref bestWeights[item];
                if (best == 0)
                    touched.Add(item);
                best = Math.Max(best, multiplier * weight);
            }
        }

        lastLookup = new Lookup(query, prefixMatching, wordInfo.Count, matched);
        var order = new long[touched.Count];
        int next = 0;
        foreach (int item in touched)
        {
            int key = itemsInOrder[item].Priority + bestWeights[item];
            bestWeights[item] = 0;
            if (key > 0)
                order[next++] = item - ((long)key << 32);
        }

        Array.Sort(order, 0, next);
        foreach (long entry in order.AsSpan(0, next))
            result.Add(itemsInOrder[(int)(entry & uint.MaxValue)]);
    }

    /// <summary>The words that may hold the query: a text that holds it also holds each of its beginnings.</summary>
    IEnumerable<Word> Candidates(string query, bool prefixMatching)
    {
        if (lastLookup is { } last && last.PrefixMatching == prefixMatching && last.WordCount == wordInfo.Count
            && query.StartsWith(last.Query, StringComparison.Ordinal))
            return last.Matched;
        if (prefixMatching && !char.IsWhiteSpace(query[0]))
            return wordsByStart.GetValueOrDefault(query[0]) ?? [];
        return wordInfo.Values;
    }

    List<SearchItem> FilterMatches(string query, bool prefixMatching, string second, string[] others)
    {
        string[] rest = others is [_, { Length: > 0 }, ..] ? others[1..] : [];
        List<SearchItem> found = [], local = [];
        root.Walk((node, _) =>
        {
            if (!wordInfo.TryGetValue(node, out var word) || Weigh(word.Text, query, prefixMatching) == 0)
                return true;
            if (LocalSearchIndices.TryGetValue(node, out var index))
            {
                index.FindExactSubsting(second, ref local, prefixMatching: true);
                found.AddRange(local.Where(item => rest.Length == 0 || SearchEngine.IsRelevant(item, rest) is not null));
            }
            else
            {
                found.AddRange(word.Entries.Select(entry => entry.Item).Where(item => SearchEngine.IsRelevant(item, others) is not null));
            }

            return true;
        });
        return [.. found.Distinct()];
    }

    /// <summary>The weight of the best occurrence of the query in a text; 0 when none counts.</summary>
    static int Weigh(string text, string query, bool prefixMatching)
    {
        int weight = 0;
        int at = -1;
        while ((at = text.IndexOf(query, at + 1, StringComparison.Ordinal)) >= 0)
        {
            if (at == 0 || char.IsWhiteSpace(text[at - 1]))
                return WordStartWeight;
            weight = prefixMatching ? 0 : InsideWordWeight;
        }

        return weight;
    }

    /// <summary>Raises the scores of the items whose text ends at the node; false when none does.</summary>
    bool Score(TrieNode node, float score, Dictionary<SearchItem, float> scores)
    {
        if (!wordInfo.TryGetValue(node, out var word))
            return false;
        foreach (var (_, item) in word.Entries)
            scores[item] = Math.Max(score, scores.GetValueOrDefault(item));
        return true;
    }

    static IEnumerable<SearchItem> BestFirst(Dictionary<SearchItem, float> scores) =>
        scores.OrderByDescending(entry => entry.Value).Select(entry => entry.Key);

    static float[] RowAt(List<float[]> rows, int depth)
    {
        if (depth == rows.Count)
            rows.Add(new float[rows[0].Length]);
        return rows[depth];
    }
}
