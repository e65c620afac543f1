/// <summary>
/// Looks up a key with a fallback that serves only absent keys: a stored null comes back as null.
/// </summary>
public static class DictionaryExtensions
{
    public static TValue GetOrElse<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue defaultValue) =>
        dictionary.TryGetValue(key, out var value) ? value : defaultValue;
}
