using System.Text.Json.Nodes;

namespace Tamu.Service.Account;

/// <summary>Who is logged in, as the account server describes them.</summary>
public sealed class User
{
    const string Key = "Account.User";

    /// <exception cref="FormatException">A member is missing.</exception>
    public User(string json)
    {
        var record = StoredRecord.Parse(json, "name", "username");
        (Name, Username) = (record["name"].AsText(), record["username"].AsText());
    }

    public string? Name { get; }

    public string? Username { get; }

    public static User? Load() =>
        StoredRecord.Load(PreferencesEx.GetString(Key), json => new User(json), "Account.LoadLocalUser: can't load local user");

    /// <param name="user">Null deletes the stored one.</param>
    public static void Save(User? user)
    {
        if (user is null)
            PreferencesEx.DeleteKey(Key);
        else
            PreferencesEx.SetString(Key, user.ToJson());
        PreferencesEx.Save();
    }

    public string ToJson() => Json.Write(new JsonObject { ["name"] = Name, ["username"] = Username });
}
