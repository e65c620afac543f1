namespace Tamu.MathLib;

/// <summary>Remembers one result for each object, until the parameter changes.</summary>
public class CacheEx<O, T, R>(Func<O, T, R> func) : ICacheData<O, T, R> where O : notnull
{
    readonly Dictionary<O, R> results = [];
    T? eqParam;

    /// <summary>
    /// The result for this object, computed only for an object not yet asked since the parameter last changed.
    /// </summary>
    public R CachedData(O obj, T param)
    {
        if (!EqualityComparer<T>.Default.Equals(param, eqParam))
        {
            eqParam = param;
            results.Clear();
        }

        return results.TryGetValue(obj, out R? known) ? known : results[obj] = func(obj, param);
    }

    /// <summary>The result computed afresh, without touching what is remembered.</summary>
    public R Data(O obj, T param) => func(obj, param);

    /// <summary>
    /// Computes the object's result afresh and tells whether it differs from the one remembered, which it replaces.
    /// </summary>
    public bool IsNew(O obj, T param)
    {
        R fresh = func(obj, param);
        if (results.TryGetValue(obj, out R? known) && EqualityComparer<R>.Default.Equals(known, fresh))
            return false;

        results[obj] = fresh;
        return true;
    }

    /// <summary>Forgets every result.</summary>
    public void Invalidate() => results.Clear();
}
