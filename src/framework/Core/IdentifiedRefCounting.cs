using System.Diagnostics.CodeAnalysis;

namespace Tamu;

/// <summary>Shared objects by identifier, each kept exactly while it has a user. Main thread only.</summary>
/// <remarks>
/// The default value of <typeparamref name="K"/> is no identifier; counting it answers <see cref="int.MinValue"/>.
/// </remarks>
public class IdentifiedRefCounting<K, T> where K : notnull where T : class
{
    readonly Dictionary<K, (T Obj, int Count)> entries = [];
    readonly Dictionary<T, K> identifiers = new(ReferenceEqualityComparer.Instance);

    public T? GetCachedObj(K? id) => IsIdentifier(id) && entries.TryGetValue(id, out var entry) ? entry.Obj : null;

    /// <summary>Counts one more user. Only the first user's <paramref name="obj"/> is looked at.</summary>
    public int IncrementRefCount(K? id, T? obj)
    {
        if (!IsIdentifier(id))
            return int.MinValue;

        if (!entries.TryGetValue(id, out var entry))
        {
            if (obj is null)
            {
                Log.Error("IdentifiedRefCounting.IncrementRefCount: null obj for the first ref increment: " + id);
                return 0;
            }

            entry = (obj, 0);
            identifiers[obj] = id;
        }

        entry.Count++;
        entries[id] = entry;
        return entry.Count;
    }

    public int DecrementRefCount(T? obj) =>
        obj is not null && identifiers.TryGetValue(obj, out var id) ? DecrementRefCount(id) : int.MinValue;

    /// <returns>The new count, at 0 of which the caller frees the object.</returns>
    public int DecrementRefCount(K? id)
    {
        if (!IsIdentifier(id))
            return int.MinValue;

        if (!entries.Remove(id, out var entry))
        {
            Log.Error("IdentifiedRefCounting.DecrementRefCount: ref count is already 0 for " + id);
            return 0;
        }

        if (--entry.Count > 0)
            entries[id] = entry;
        else
            identifiers.Remove(entry.Obj);
        return entry.Count;
    }

    static bool IsIdentifier([NotNullWhen(true)] K? id) => !EqualityComparer<K>.Default.Equals(id, default);
}
