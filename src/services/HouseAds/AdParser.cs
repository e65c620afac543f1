/*
 * Turns the server's answer into ad units and holds the checks with which the model constructors
 * read required fields. Those throw FormatException, which is caught here for each element, so one
 * bad unit does not cost the others.
 */
using System.Text.Json.Nodes;

namespace Tamu.Service.AdCore;

public static class AdParser
{
    /// <returns>The units by their identifiers, without those that cannot be read; null for anything but a list.</returns>
    public static Dictionary<string, AdUnit>? ParseAdUnits(JsonNode? json)
    {
        if (json is not JsonArray elements)
            return null;
        Dictionary<string, AdUnit> units = [];
        foreach (JsonNode? element in elements)
        {
            try
            {
                var unit = new AdUnit(element);
                // Of two units with the same id, the later one wins.
                units[unit.Id] = unit;
            }
            catch (FormatException fault)
            {
                Log.Error("Can't parse FillAdUnits: " + fault.Message);
            }
        }
        return units;
    }

    internal static string NeededText(this JsonNode? json, string key, string name) =>
        json.Member(key).AsText() is { Length: > 0 } text ? text : throw Missing(name);

    /// <summary>
    /// Zero is a valid number; only a missing one throws. The cast drops any fraction.
    /// </summary>
    internal static int NeededNumber(this JsonNode? json, string key, string name) =>
        (int)(json.Member(key).AsNumber() ?? throw Missing(name));

    internal static FormatException Missing(string name) => new($"{name} is null");
}
