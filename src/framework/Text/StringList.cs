/*
 * Holds the texts of one table in a dictionary and converts them from and to the ".strings" form.
 * The Read overloads wrap their source in an IStringReader and leave the syntax to
 * StringListParser, which fills a new list through Add. Both Write methods and ToString go through
 * Entry, which escapes keys and values so that quotes and line breaks inside them survive.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text;

/// <summary>One ".strings" table: texts by key, in the order of their first definition.</summary>
public class StringList : IEnumerable<KeyValuePair<string, string>>
{
    readonly Dictionary<string, string> items;

    public StringList() => items = [];

    public StringList(Dictionary<string, string> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        // The dictionary is kept, not copied, so later changes by its owner show in this list and
        // the other way round.
        this.items = items;
    }

    public int Count => items.Count;

    public IEnumerable<KeyValuePair<string, string>> Items => items;

    /// <summary>
    /// Throws KeyNotFoundException for a missing key; TryGetValue is the way to ask without that.
    /// </summary>
    public string this[string key] => items[key];

    public static StringList Read(string? text) => Read(StringHelper.CreateReader(text));

    public static StringList Read(TextReader reader) => Read(StringHelper.CreateReader(reader));

    /// <exception cref="FormatException">The text has a syntax fault; no part of it is returned.</exception>
    public static StringList Read(IStringReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        return new StringListParser(reader).Parse();
    }

    public bool Contains(string key) => items.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out string value) => items.TryGetValue(key, out value);

    public IReadOnlyCollection<string> GetKeys() => items.Keys;

    public string GetSecureStringValue(string key) => StringHelper.GetSecureString(items[key]);

    /// <summary>An empty value never replaces an earlier text.</summary>
    public void Add(string key, string value)
    {
        // A repeated key keeps its place and takes the later text: "x" then "y" gives "y", "x"
        // then an empty one stays "x".
        if (!items.TryAdd(key, value) && !string.IsNullOrEmpty(value))
            items[key] = value;
    }

    /// <summary>
    /// A key added after a removal may take the freed place, so the order of definition holds only
    /// while nothing is removed.
    /// </summary>
    public bool Remove(string key) => items.Remove(key);

    public void Clear() => items.Clear();

    public void Write(StringBuilder output)
    {
        ArgumentNullException.ThrowIfNull(output);
        foreach (var item in items)
            output.Append(Entry(item));
    }

    /// <summary>Writes the table with an empty line after every entry.</summary>
    public void Write(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        foreach (var item in items)
            output.WriteLine(Entry(item));
    }

    public override string ToString() => string.Concat(items.Select(Entry));

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static string Entry(KeyValuePair<string, string> item) =>
        $"\"{StringHelper.GetSecureString(item.Key)}\" = \"{StringHelper.GetSecureString(item.Value)}\";\r\n";
}
