using System.Security.Cryptography;
using System.Text;

namespace Tamu.MathLib;

/// <summary>Digests of text.</summary>
public static class Cryptography
{
    /// <summary>The MD5 digest of a text's ASCII bytes (other characters count as '?'), as 32 lower-case hex digits.</summary>
#pragma warning disable CA5351 // The video server asks for this digest in its link tokens; nothing here is kept secret by it.
    public static string MD5Hash(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(input)));
#pragma warning restore CA5351
}
