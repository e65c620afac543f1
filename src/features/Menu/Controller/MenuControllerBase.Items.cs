/*
 * Turns one JSON entry of the menu description into the matching kind of menu item. CreateItem
 * chooses the class by the "type" member and passes the other members on as text, flags or arrays,
 * read by the helpers below it. The item it returns is only constructed: SectionReader calls Init
 * on it afterwards, which builds its row. A new kind of row needs a case here, and a derived
 * controller can override the method to add its own.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tamu.Service.Apps;

namespace Tamu.Interface.Menu;

public abstract partial class MenuControllerBase
{
    /// <summary>
    /// Null and an exception mean different things to SectionReader: it drops a null without a
    /// report, but logs a FormatException, such as the one from GetStringArray, together with the
    /// entry.
    /// </summary>
    public virtual IMenuItem? CreateItem(JsonObject dict)
    {
        // The names are matched exactly, case included, and a missing or unknown type gives null.
        // An "appItem" also gives null when its index is no number or is below 1; index "1" asks
        // for the app at place 0.
        return Get("type") switch
        {
            "item" => new SimpleMenuItem(Get("text"), Get("textColorTag"), Get("description"),
                Get("icon"), Get("button"), Get("action"), Get("parameter")),
            "itemAlternateIcons" => new AlternateIconsMenuItem(Get("text"), Get("comment"), Get("textColorTag"),
                Get("icon"), Get("button"), Get("action"), Get("parameter")),
            "switcher" => new SwitcherMenuItem(Get("text"), Get("name"), Get("comment"), Get("description")),
            "slider" => new SliderMenuItem(Get("name")),
            "rangeSlider" => new RangeSliderMenuItem(Get("name")),
            "tabControl" => new TabControlMenuItem(Get("name")),
            "copyright" => new CopyrightMenuItem(Get("text")),
            "reminder" => new ReminderMenuItem(Get("icon")),
            "appItem" => OfferedApp(Get("index")) is { } app ? new AppMenuItem(app) : null,
            "link" => new LinkMenuItem(
                Get("name"), Get("beforeLink"), Get("link"), Get("afterLink"), Get("url"), Get("linkColorTag")),
            "web" => new WebMenuItem(Get("url"), Get("name"), GetBool(dict, "local"), GetBool(dict, "request")),
            "empty" => new EmptyMenuItem(Get("height")),
            "nestedList" => new NestedListMenuItem(Get("name"), GetStringArray(dict, "items"), Get("description")),
            "rateItem" => new RateMenuItem(Get("text"), Get("textColorTag")),
            "text" => new TextMenuItem(Get("name"), Get("text")),
            "location" => new LocationMenuItem(),
            "language" => new LanguageMenuItem(),
            _ => null,
        };

        // Binds the entry, so that the cases above need to name just the member.
        string? Get(string key) => GetString(dict, key);
    }

    /// <summary>
    /// The indexer gives null for a missing member instead of throwing, so optional members can
    /// simply be left out of an entry.
    /// </summary>
    protected static string? GetString(JsonObject dict, string key) => dict[key].AsText();

    /// <summary>True for true, for "true" in any case and for any number but zero.</summary>
    protected static bool GetBool(JsonObject dict, string key) => dict[key].AsFlag()
        ?? (dict[key].AsNumber() is { } number ? number != 0 : bool.TryParse(dict[key].AsText(), out bool on) && on);

    /// <exception cref="FormatException">The member is not an array.</exception>
    protected static string?[] GetStringArray(JsonObject dict, string key) => dict[key] is JsonArray array
        ? [.. array.Select(Json.AsText)]
        : throw new FormatException($"\"{key}\" must be an array");

    /// <param name="index">Counted from 1.</param>
    static AppInfo? OfferedApp(string? index) =>
        int.TryParse(index, CultureInfo.InvariantCulture, out int place) && place > 0 ? OurApps.GetAppInfo(place - 1) : null;
}
