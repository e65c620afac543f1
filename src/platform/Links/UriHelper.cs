using System.Collections.Specialized;

public static class UriHelper
{
    /// <summary>The pairs after the first "?", or of the whole text, still escaped; a value with "=" reads as empty.</summary>
    /// <returns>Names match in any case, and a repeated name answers its values joined by ",".</returns>
    public static NameValueCollection ParseQueryString(string s)
    {
        var pairs = new NameValueCollection(StringComparer.OrdinalIgnoreCase);
        foreach (string piece in s[(s.IndexOf('?') + 1)..].Split('&'))
        {
            string[] parts = piece.Split('=');
            pairs.Add(parts[0], parts.Length == 2 ? parts[1] : "");
        }
        return pairs;
    }

    /// <returns>The same address, without its fragment, reporting its path and query exactly as they were written.</returns>
    public static Uri ForceCanonicalPathAndQuery(Uri uri) =>
        new(uri.OriginalString.Split('#')[0], new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
}
