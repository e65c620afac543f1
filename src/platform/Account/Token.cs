using System.Text;
using System.Text.Json.Nodes;
using Tamu.Astronomy;

namespace Tamu.Service.Account;

/// <summary>The bearer token of a log-in. It is kept in a file that only its owner can read, and is never logged.</summary>
public sealed class Token
{
    const double SecondsPerDay = 86400;

    /// <param name="expiresIn">In seconds from now.</param>
    public Token(string? token, string? refreshToken, long expiresIn) =>
        (CurrentToken, RefreshToken, ExpireJD) = (token, refreshToken, NowJD + expiresIn / SecondsPerDay);

    /// <exception cref="FormatException">A member is missing.</exception>
    public Token(string json)
    {
        var record = StoredRecord.Parse(json, "token", "refresh_token", "expire_jd");
        (CurrentToken, RefreshToken) = (record["token"].AsText(), record["refresh_token"].AsText());
        ExpireJD = record["expire_jd"].AsNumber() ?? throw new FormatException("The expiry is not a number.");
    }

    public static double NowJD => TimeUtils.GetNowJD();

    public static string FilePath => Path.Combine(Paths.PersistentDataPath, "Account.Token");

    public string? CurrentToken { get; }

    public string? RefreshToken { get; }

    /// <summary>A Julian date in UTC.</summary>
    public double ExpireJD { get; }

    /// <summary>A token that cannot be renewed does not expire.</summary>
    public bool IsExpired => ExpireJD != 0 && !string.IsNullOrEmpty(RefreshToken) && NowJD > ExpireJD;

    public static Token? Load() => StoredRecord.Load(File.Exists(FilePath) ? Utils.ReadAllTextSafe(FilePath, OutsideBytes.Record) : null,
        json => new Token(json), "Account.LoadLocalToken: can't load local token");

    /// <param name="token">Null deletes the stored one.</param>
    public static void Save(Token? token)
    {
        try
        {
            if (token is not null)
                AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(token.ToJson()), ownerOnly: true);
            else if (File.Exists(FilePath))
                File.Delete(FilePath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error("Account.SaveLocalToken: " + failure.Message);
        }
    }

    public string ToJson() =>
        Json.Write(new JsonObject { ["token"] = CurrentToken, ["refresh_token"] = RefreshToken, ["expire_jd"] = ExpireJD });
}
