namespace Tamu.MathLib;

/// <summary>A memo around a function of an object and a shared parameter.</summary>
public interface ICacheData<in O, in T, out R>
{
    /// <summary>The remembered result, computed anew when the parameter has changed.</summary>
    R CachedData(O obj, T param);

    /// <summary>A fresh result, with no effect on the memo.</summary>
    R Data(O obj, T param);

    /// <summary>Remembers a fresh result, and tells whether it differs from the one before.</summary>
    bool IsNew(O obj, T param);
}
