using System.Text.Json.Nodes;

namespace Tamu.Service.Account;

/// <summary>Reads the JSON objects that an account is kept in. No failure quotes the text, which may hold a secret.</summary>
static class StoredRecord
{
    /// <exception cref="FormatException">The text is not an object with all of these members.</exception>
    public static JsonObject Parse(string json, params string[] required) =>
        Json.TryParse(json) is JsonObject record && required.All(record.ContainsKey)
            ? record
            : throw new FormatException($"Expected an object with {string.Join(", ", required)}.");

    /// <returns>Null for an empty text, and after logging <paramref name="error"/> for a broken one.</returns>
    public static T? Load<T>(string? json, Func<string, T> parse, string error) where T : class
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : parse(json);
        }
        catch (FormatException)
        {
            Log.Error(error);
            return null;
        }
    }
}
