using System.Diagnostics.CodeAnalysis;

namespace Tamu.Network;

static class Headers
{
    /// <summary>Stands in logs for a header's value, which may be a secret.</summary>
    public const string Withheld = "<withheld>";

    /// <summary>Sets a header unless HTTP cannot carry it, which would fail the whole request.</summary>
    public static bool TrySetHeader(this WebRequest request, string name, string? value,
        [NotNullWhen(false)] out Exception? failure)
    {
        failure = null;
        if (name.Length == 0 || !name.All(IsTokenCharacter))
            failure = new ArgumentException("The header's name has characters that HTTP does not allow");
        else if (value is null || value.Any(c => c is (< ' ' and not '\t') or > '~'))
            failure = new ArgumentException("The header's value is missing or has characters that HTTP does not allow");
        else
            request.Headers[name] = value;
        return failure is null;
    }

    static bool IsTokenCharacter(char c) => char.IsAsciiLetterOrDigit(c) || "!#$%&'*+-.^_`|~".Contains(c);
}
