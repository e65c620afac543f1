using System.Text.Json.Nodes;

namespace Tamu.Service;

// The names of these values are the keys of the stored files and of the server's rules.
public sealed partial class RateNotificationCenter
{
    public enum RuleType
    {
        None,
        Update,
        Ignore,
        Like,
        Feedback,
        NoFeedback,
        Native,
    }

    public enum UserActionType
    {
        Ignore = RuleType.Ignore,
        Like = RuleType.Like,
        Feedback = RuleType.Feedback,
        NoFeedback = RuleType.NoFeedback,
        Native = RuleType.Native,
    }

    public enum ConditionType
    {
        TimeAfterUpdate,
        TimeAfterLastShow,
        LaunchAfterUpdateCount,
        LaunchAfterLastShow,
        OpenContentCount,
        IsNewVersion,
    }

    /// <summary>Passes at its moments when any one of its conditions is met.</summary>
    public sealed record Rule(Condition[] conditions, string[] whereToShow);

    /// <summary>As a state, all counters and day numbers; in a rule, thresholds for some of them.</summary>
    public sealed class Condition : SortedDictionary<ConditionType, long>
    {
        public static Condition Start(long today) => new()
        {
            [ConditionType.TimeAfterUpdate] = today,
            [ConditionType.TimeAfterLastShow] = today,
            [ConditionType.LaunchAfterUpdateCount] = 0,
            [ConditionType.LaunchAfterLastShow] = 0,
            [ConditionType.OpenContentCount] = 0,
            [ConditionType.IsNewVersion] = 1,
        };

        /// <summary>Takes over the members that name a condition and are whole numbers.</summary>
        public Condition Read(JsonNode? json)
        {
            foreach (ConditionType type in Enum.GetValues<ConditionType>())
            {
                if (json.Member(type.ToString()) is JsonValue member && member.TryGetValue(out long value))
                    this[type] = value;
            }
            return this;
        }

        public JsonObject ToJson() => new(this.Select(entry => KeyValuePair.Create($"{entry.Key}", (JsonNode?)entry.Value)));

        public bool IsMetBy(Condition state, long today) => this.All(threshold => threshold.Key switch
        {
            ConditionType.TimeAfterUpdate or ConditionType.TimeAfterLastShow => today - state[threshold.Key] > threshold.Value,
            ConditionType.IsNewVersion => state[threshold.Key] == threshold.Value,
            _ => state[threshold.Key] > threshold.Value,
        });
    }
}
