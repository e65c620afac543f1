/*
 * Turns a message in JSON, as the server sends it or as ToJson wrote it, into a Notification and
 * back. Notification.Parse reads the launch points first, then the buttons and the link, and gives
 * null for a message that is not to be shown. The helpers at the end throw a FormatException for a
 * missing or mistyped member. CountVisit raises the counters inside the ClientAction objects and
 * ToJson writes them out, so a message read back goes on counting where it stood.
 */
using System.Text.Json.Nodes;
using Tamu.Service.Apps;

namespace Tamu.Service;

public sealed partial class ServerNotificationCenter
{
    /// <summary>A launch point at which a message may be shown, after so many visits.</summary>
    public sealed class ClientAction(string name, int attemptCount, int currentAttemptCount = 0)
    {
        public readonly string name = name;
        /// <summary>
        /// CountVisit raises the counter before it compares, so 0 and 1 both make the message due
        /// on the first visit, and 3 on the third.
        /// </summary>
        public readonly int attemptCount = attemptCount;
        public int currentAttemptCount = currentAttemptCount;

        /// <summary>Reads the server's form, such as "launch_3".</summary>
        internal static ClientAction Parse(string text) =>
            text.LastIndexOf('_') is >= 0 and var cut && int.TryParse(text.AsSpan(cut + 1), out int count)
                ? new(text[..cut], count)
                : new(text, 0);

        /// <summary>
        /// Without a numeric launchCount the saved counter is ignored too, and both counts start at
        /// 0. A missing name throws, while a null one becomes empty.
        /// </summary>
        internal static ClientAction Parse(JsonObject json) => json["launchCount"].AsNumber() is { } count
            ? new(Text(json, "name") ?? "", (int)count, (int)(json["currentLaunchCount"].AsNumber() ?? 0))
            : new(Text(json, "name") ?? "", 0);

        public override string ToString() =>
            $"name: {name}\nlaunchCount: {attemptCount}\ncurrentLaunchCount: {currentAttemptCount}";

        internal JsonObject ToJson() =>
            new() { ["name"] = name, ["launchCount"] = attemptCount, ["currentLaunchCount"] = currentAttemptCount };
    }

    public sealed class Notification
    {
        public required string identifier, title, text, okTitle, cancelTitle;

        /// <summary>The link that the OK button opens.</summary>
        public required string okAction;

        /// <summary>The maker's app to whose store page the link leads, if it does. Not stored.</summary>
        public string? appTitle;

        public required List<ClientAction> actions;

        /// <returns>Null for a message that can never be shown, or that advertises an installed app.</returns>
        /// <exception cref="FormatException">A member is missing or of the wrong kind.</exception>
        internal static Notification? Parse(string identifier, JsonNode? json)
        {
            List<ClientAction> actions = ParseActions(json);
            if (actions.Count == 0)
                return null;

            // A null button object throws just as a missing one does, because Text then looks for
            // a member in something that is no object. Only a label that is present but null drops
            // the message quietly.
            JsonNode? ok = Required(json, "ok_button");
            string link = Text(ok, "action") ?? "";
            if (Text(ok, "title") is not { } okTitle || Text(Required(json, "cancel_button"), "title") is not { } cancelTitle)
                return null;

            // The title is kept for store links only, since Follow uses it to find the app and
            // otherwise opens okAction.
            AppInfo? app = AppIds.Instance.AnalyzeURL(link, out string updatedLink, out bool isMarketLink);
            var message = new Notification
            {
                identifier = identifier,
                title = Text(json, "title") ?? "",
                text = Text(json, "text") ?? "",
                okTitle = okTitle,
                cancelTitle = cancelTitle,
                okAction = updatedLink,
                appTitle = isMarketLink ? app?.Title : null,
                actions = actions,
            };
            return isMarketLink && app is { IsInstalled: true } ? null : message;
        }

        public override string ToString() => $"identifier:{identifier}\ntitle:{title}\ntext:{text}\n"
            + $"actions:[{string.Concat(actions.Select(action => $"{action} "))}]";

        /// <summary>
        /// Launch points go under "actions", never "appear_after", which makes ParseActions choose
        /// the branch that restores the counters.
        /// </summary>
        internal JsonObject ToJson() => new()
        {
            ["_id"] = identifier,
            ["title"] = title,
            ["text"] = text,
            ["actions"] = new JsonArray([.. actions.Select(action => action.ToJson())]),
            ["ok_button"] = new JsonObject { ["title"] = okTitle, ["action"] = okAction },
            ["cancel_button"] = new JsonObject { ["title"] = cancelTitle },
        };

        /// <summary>
        /// Entries of "actions" that are not objects are skipped, whereas one entry of
        /// "appear_after" that is not a text fails the whole message.
        /// </summary>
        static List<ClientAction> ParseActions(JsonNode? json) => json.Member("appear_after") is null
            ? [.. List(json, "actions").OfType<JsonObject>().Select(ClientAction.Parse)]
            : [.. Texts(List(json, "appear_after")).Select(ClientAction.Parse)];
    }

    /// <summary>
    /// Keeps apart a member that is absent, which throws, and one that is present with a JSON null,
    /// which is returned as null.
    /// </summary>
    static JsonNode? Required(JsonNode? json, string name) => json is JsonObject members && members.ContainsKey(name)
        ? members[name]
        : throw new FormatException($"\"{name}\" is missing");

    static string? Text(JsonNode? json, string name) =>
        Required(json, name) is { } value ? value.AsText() ?? throw new FormatException($"\"{name}\" is not a text") : null;

    /// <summary>
    /// A null member throws here, unlike in Text.
    /// </summary>
    static JsonArray List(JsonNode? json, string name) =>
        Required(json, name) as JsonArray ?? throw new FormatException($"\"{name}\" is not a list");

    static string[] Texts(JsonArray list) =>
        [.. list.Select(item => item.AsText() ?? throw new FormatException("an element is not a text"))];
}
