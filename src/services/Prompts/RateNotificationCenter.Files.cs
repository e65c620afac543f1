/*
 * Keeps the rating rules and the launch counters in two JSON files. The constructor runs LoadState
 * before it counts the launch, so that the launch is added to the stored counters. ParseRules
 * writes the server's config over the rules file and then has LoadRules read it back, so stored
 * and fresh rules take the same way in. Save writes the active rule's name together with
 * currentState.
 */
using System.Text.Json.Nodes;

namespace Tamu.Service;

public sealed partial class RateNotificationCenter
{
    readonly string rulesFileName = Path.Combine(Paths.PersistentDataPath, "RateRules.json");
    readonly RewrittenFile stateFile = new(Path.Combine(Paths.PersistentDataPath, "RateState.json"), OutsideBytes.Document);


    string currentStateFileName => stateFile.FilePath;

    bool stateTold;

    /// <summary>
    /// A state file already told as damaged or unreadable is not told again when it cannot be replaced either; one that
    /// could not be read is never replaced.
    /// </summary>
    public void Save()
    {
        var state = new JsonObject { ["ruleType"] = ActiveRuleString, ["state"] = currentState.ToJson() };
        if (stateFile.Write(Json.Write(state)))
            return;
        string message = $"RateNotificationCenter.SateState: Can't save state {currentStateFileName}";
        if (stateTold)
            Log.Info(message);
        else
            WritableFolders.ReportFailure(currentStateFileName, message);
        stateTold = true;
    }

    static void PrintError(string operation, string message) => Log.Error($"RateNotificationCenter.{operation}: {message}");

    /// <summary>
    /// The match is exact, and Array.Find gives the enum's default when nothing fits: "Like" gives
    /// Like, while "like", "3" and null give None.
    /// </summary>
    static RuleType RuleNamed(string? name) => Array.Find(Enum.GetValues<RuleType>(), type => type.ToString() == name);

    /// <summary>
    /// Valid JSON that is no object, such as an array, gives null too, and is logged as a file that
    /// does not parse.
    /// </summary>
    static JsonObject? Read(string path, string operation, RewrittenFile? file = null)
    {
        if (!Path.Exists(path))
        {
            Log.Info($"RateNotificationCenter.{operation} error: File doesn't exist");
            return null;
        }
        string? text = file is null ? Utils.ReadAllTextSafe(path, OutsideBytes.Document) : file.Read();
        var read = Json.TryParse(text) as JsonObject;
        if (read is null && file?.IsUnreadable != true)
            PrintError(operation, $"{(string.IsNullOrEmpty(text) ? "Can't load file" : "Can't parce file")} {path}");
        return read;
    }

    /// <summary>
    /// A missing array costs this rule alone, by a null. A moment that is no text throws
    /// FormatException, which ends the whole LoadRules pass.
    /// </summary>
    static Rule? ParseRule(JsonObject json)
    {
        if (json["whereToShow"] is not JsonArray moments)
        {
            PrintError(nameof(ParseRule), "Can't find whereToShow tag");
            return null;
        }
        if (json["conditions"] is not JsonArray conditions)
        {
            PrintError(nameof(ParseRule), "Can't find conditions");
            return null;
        }
        // Conditions in which no member was recognised are dropped: IsMetBy tests with All, which
        // is true for an empty set, so one of them would make the rule pass at once.
        return new Rule(
            [.. conditions.Select(condition => new Condition().Read(condition)).Where(condition => condition.Count > 0)],
            [.. moments.Select(moment => moment.AsText() ?? throw new FormatException("whereToShow must hold texts"))]);
    }

    /// <summary>
    /// The number 0 gives false and 2 gives true. What is neither number nor flag goes as text to
    /// bool.Parse, whose FormatException LoadRules catches.
    /// </summary>
    static bool? ParseFiltering(JsonNode? json) =>
        json is null ? null
        : json.AsNumber() is { } number ? number != 0
        : json.AsFlag() ?? bool.Parse(json.ToString());

    void LoadState()
    {
        // Assumes that a file which exists will turn out bad and be told by Read; the flag is
        // cleared below once the object and its "ruleType" are found.
        stateTold = Path.Exists(currentStateFileName);
        if (Read(currentStateFileName, nameof(LoadState), stateFile) is not { } file || !Has("ruleType"))
            return;
        stateTold = false;
        // An unknown name leaves both the Update rule and the starting counters in place, so
        // counters are not taken over without their rule.
        RuleType stored = RuleNamed(file["ruleType"].AsText());
        if (stored == RuleType.None)
            return;
        activeRuleType = stored;
        if (Has("state"))
            currentState.Read(file["state"]);

        bool Has(string member)
        {
            if (!file.ContainsKey(member))
                PrintError(nameof(LoadState), $"\"{member}\" is missing");
            return file.ContainsKey(member);
        }
    }

    void LoadRules()
    {
        if (Read(rulesFileName, nameof(LoadRules)) is not { } file)
            return;
        try
        {
            foreach (var (name, value) in file)
            {
                // Members that are no objects, such as a "filtering" number, are passed over here.
                // A rule replaces the one of its name; a name that the file lacks keeps its
                // earlier rule.
                if (value is JsonObject json && ParseRule(json) is { } rule && RuleNamed(name) is var type and not RuleType.None)
                    rules[type] = rule;
            }
            // Cleared first, so that a value that fails to parse leaves null and not the result of
            // an earlier load.
            filteringEnabled = null;
            filteringEnabled = ParseFiltering(file["filtering"]);
        }
        catch (FormatException fault)
        {
            PrintError(nameof(LoadRules), fault.Message);
        }
    }

    void ParseRules()
    {
        const string Operation = "ParseRules()";
        if (_configDataProvider?.Data(ConfigTag) is not { } json)
        {
            PrintError(Operation, _configDataProvider is null ? "_configDataProvider is NULL" : "json is NULL");
            return;
        }
        try
        {
            if (!Utils.WriteAllTextWithin(rulesFileName, Json.Write(json), OutsideBytes.Document))
                PrintError(Operation, $"config file not saved: it takes more than the {OutsideBytes.Document} bytes that are read back");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            PrintError(Operation, "config file not saved: " + failure.Message);
        }
        // Runs after a failed write as well; the rules then come from whatever the file holds.
        LoadRules();
    }
}
