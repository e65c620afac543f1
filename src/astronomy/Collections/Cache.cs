namespace Tamu.MathLib;

/// <summary>Remembers one result, for the last parameter, whichever object it was asked for.</summary>
public class Cache<O, T, R>(Func<O, T, R> func) : ICacheData<O, T, R>
{
    T? eqParam;
    R result = default!;
    bool isValid;

    /// <summary>
    /// The result for this parameter, computed only when the parameter differs from the one remembered.
    /// </summary>
    public R CachedData(O obj, T param)
    {
        if (!isValid || !EqualityComparer<T>.Default.Equals(param, eqParam))
            (result, eqParam, isValid) = (func(obj, param), param, true);
        return result;
    }

    /// <summary>The result computed afresh, without touching what is remembered.</summary>
    public R Data(O obj, T param) => func(obj, param);

    /// <summary>
    /// Computes the result afresh, remembers it, and tells whether it differs from the one remembered before.
    /// </summary>
    public bool IsNew(O obj, T param)
    {
        R previous = result;
        result = func(obj, param);
        return !EqualityComparer<R>.Default.Equals(result, previous);
    }

    /// <summary>Forgets the result, so that the next question computes it.</summary>
    public void Invalidate() => isValid = false;
}
