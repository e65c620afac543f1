using System.Globalization;
using System.Security.Cryptography;
using System.Text;

public static class StringExtensions
{
    /// <summary>Whether the text is a 32-bit integer. No text at all counts as 0.</summary>
    public static bool IsNumeric(this string? value) => value is null || int.TryParse(value, CultureInfo.CurrentCulture, out _);

    /// <summary>The SHA-256 digest of the UTF-8 bytes, as 64 lower-case hexadecimal digits.</summary>
    public static string Sha256Hash(this string value) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(value)));

    public static string FirstLetterToUpper(this string? value) => string.IsNullOrEmpty(value)
        ? throw new ArgumentException("There is no first letter")
        : char.ToUpper(value[0], CultureInfo.CurrentCulture) + value[1..];
}
