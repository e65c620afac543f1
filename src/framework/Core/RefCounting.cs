namespace Tamu;

/// <summary>Counts the users of shared objects, by identity. Main thread only.</summary>
public class RefCounting<T> where T : class
{
    readonly Dictionary<T, int> counts = new(ReferenceEqualityComparer.Instance);

    /// <returns>The new count; <see cref="int.MinValue"/> for no object.</returns>
    public int IncrementRefCount(T? obj) => obj is null ? int.MinValue : counts[obj] = counts.GetValueOrDefault(obj) + 1;

    /// <returns>The new count, at 0 of which the caller frees the object; <see cref="int.MinValue"/> for no object.</returns>
    public int DecrementRefCount(T? obj)
    {
        if (obj is null)
            return int.MinValue;

        if (!counts.Remove(obj, out int count))
        {
            Log.Error("RefCounting.DecrementRefCount: ref count is already 0 for " + obj);
            return 0;
        }

        if (--count > 0)
            counts[obj] = count;
        return count;
    }
}
