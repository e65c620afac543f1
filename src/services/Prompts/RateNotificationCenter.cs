using Tamu.Service.Configs;

namespace Tamu.Service;

/// <summary>Decides when the app may ask to be rated, by rules from the server and counters that outlive a run.</summary>
/// <remarks>Make one for each run: making it counts the launch. Without rules it never allows a prompt.</remarks>
public sealed partial class RateNotificationCenter : IDisposable
{
    const string ConfigTag = ConfigQueryDetails.RateTag;
    const int LastSdkWithoutReview = 20;

    /// <summary>Whether low ratings go to the feedback mail; null when the rules do not say.</summary>
    public bool? filteringEnabled;

    readonly IConfigDataProvider? _configDataProvider;
    readonly Dictionary<RuleType, Rule> rules = [];
    readonly Condition currentState = Condition.Start(Today);
    RuleType activeRuleType = RuleType.Update;
    bool? _availableToShow;

    public RateNotificationCenter(IConfigDataProvider? configDataProvider)
    {
        _configDataProvider = configDataProvider;
        _configDataProvider?.DataFetchCompleted += ConfigFetched;
        LoadState();
        CountLaunch();
        LoadRules();

        // Before the server's first answer, having no rules is no fault.
        if (configDataProvider is null || configDataProvider.Data(ConfigTag) is not null)
            ParseRules();
        Save();
    }

    public bool IsNativeRateSupported { get; } = Device.GetAndroidSDKInt() > LastSdkWithoutReview;

    public string ActiveRuleString => activeRuleType.ToString();

    /// <summary>Whole days since 0001-01-01, in UTC.</summary>
    static long Today => Host.UtcNow.Ticks / TimeSpan.TicksPerDay;

    /// <summary>Whether the active rule passes. Decided once in a run.</summary>
    public bool AvailableToShow() => _availableToShow ??= Passes(activeRuleType);

    public bool AvailableToShow(string identifier) => AvailableToShow() && Lists(activeRuleType, identifier);

    public bool TryShow(string identifier, Action? action)
    {
        if (action is null || !AvailableToShow(identifier))
            return false;
        action();
        return true;
    }

    /// <summary>Runs the action when the store's review is due at this moment, whichever rule is active.</summary>
    public bool TryShowNativeRate(string identifier, Action? action)
    {
        if (action is null || !IsNativeRateSupported || !Passes(RuleType.Native) || !Lists(RuleType.Native, identifier))
            return false;
        action();
        ChangeState(UserActionType.Native);
        return true;
    }

    /// <summary>Makes the rule of the user's answer the active one. No own prompt follows in this run.</summary>
    public void ChangeState(UserActionType type)
    {
        Log.Info($"RateNotificationCenter.ChangeState: from: {activeRuleType} to: {(RuleType)type}");
        activeRuleType = (RuleType)type;
        currentState[ConditionType.OpenContentCount] = 0;
        currentState[ConditionType.LaunchAfterLastShow] = 0;
        currentState[ConditionType.TimeAfterLastShow] = Today;
        currentState[ConditionType.IsNewVersion] = 0;
        Save();
        _availableToShow = false;
    }

    public void ShowContent() => currentState[ConditionType.OpenContentCount]++;

    public void Dispose() => _configDataProvider?.DataFetchCompleted -= ConfigFetched;

    bool Passes(RuleType type) =>
        rules.TryGetValue(type, out Rule? rule) && rule.conditions.Any(condition => condition.IsMetBy(currentState, Today));

    bool Lists(RuleType type, string identifier) =>
        rules.TryGetValue(type, out Rule? rule) && rule.whereToShow.Contains(identifier);

    void CountLaunch()
    {
        currentState[ConditionType.LaunchAfterUpdateCount]++;
        currentState[ConditionType.LaunchAfterLastShow]++;
        if (!Versions.IsNewVersionLaunch)
            return;
        currentState[ConditionType.LaunchAfterUpdateCount] = 1;
        currentState[ConditionType.TimeAfterUpdate] = Today;
        currentState[ConditionType.IsNewVersion] = 1;
    }

    void ConfigFetched(string tag)
    {
        if (tag == ConfigTag)
            ParseRules();
    }
}
