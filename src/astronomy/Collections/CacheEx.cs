namespace Tamu.MathLib;

/// <summary>Remembers one result for each object, until the parameter changes.</summary>
public class CacheEx<O, T, R>(Func<O, T, R> func) : ICacheData<O, T, R> where O : notnull
{
    readonly Dictionary<O, R> results = [];
    T? eqParam;

    public R CachedData(O obj, T param)
    {
        if (!EqualityComparer<T>.Default.Equals(param, eqParam))
        {
            eqParam = param;
            results.Clear();
        }

        return results.TryGetValue(obj, out R? known) ? known : results[obj] = func(obj, param);
    }

    public R Data(O obj, T param) => func(obj, param);

    public bool IsNew(O obj, T param)
    {
        R fresh = func(obj, param);
        if (results.TryGetValue(obj, out R? known) && EqualityComparer<R>.Default.Equals(known, fresh))
            return false;

        results[obj] = fresh;
        return true;
    }

    public void Invalidate() => results.Clear();
}
