namespace Tamu.MathLib;

/// <summary>Remembers one result, for the last parameter, whichever object it was asked for.</summary>
public class Cache<O, T, R>(Func<O, T, R> func) : ICacheData<O, T, R>
{
    T? eqParam;
    R result = default!;
    bool isValid;

    public R CachedData(O obj, T param)
    {
        if (!isValid || !EqualityComparer<T>.Default.Equals(param, eqParam))
            (result, eqParam, isValid) = (func(obj, param), param, true);
        return result;
    }

    public R Data(O obj, T param) => func(obj, param);

    public bool IsNew(O obj, T param)
    {
        R previous = result;
        result = func(obj, param);
        return !EqualityComparer<R>.Default.Equals(result, previous);
    }

    public void Invalidate() => isValid = false;
}
