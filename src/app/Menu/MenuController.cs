/*
 * Ties the names used in the menu's data to settings and actions. InitParameters fills the tables
 * of switches, texts and actions, while IsItemVisible and CreateItem decide which rows appear on
 * this device and with these settings. Changes of a switch pass through Logged and most actions
 * through Counted, which report to analytics before anything happens. Actions that open a panel
 * first close the others through MakeWayFor.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tamu.Initializer;
using Tamu.Interface;
using Tamu.Interface.Menu;
using Tamu.Interface.NewsFeed;
using Tamu.Metrics;
using Tamu.Service.Core;
using Tamu.Service.NewsFeed;

namespace Tamu.Marovia;

/// <summary>Connects the menu to the app's settings and to what its rows open.</summary>
public sealed class MenuController(NewMenuView menuView, Action? showShare) : MenuControllerBase
{
    /// <summary>
    /// Serves twice: as the name of the list to open and as the start of the localization keys for
    /// language names.
    /// </summary>
    const string LanguageList = "MENU_LANGUAGE";

    public override float DefaultItemHeight => 56;

    public override float DefaultSectionHeaderHeight => 28;

    public override bool UseDefaultRootTitleBar => true;

    public override string GetMenuSectionHeaderPath => "HeaderMenu";

    static bool HasServer => AppSettings.ApiServer.Length > 0;

    /// <summary>A row is shown only where it can do something.</summary>
    public override bool IsItemVisible(string? name) => name switch
    {
        "MENU_NEWS" => HasServer,
        "MENU_NEWSLETTER" => HasServer && ServiceInitializer.Instance<IServiceStates>() is not null,
        "MENU_FEEDBACK" => AppSettings.SupportEmail.Length > 0,
        "MENU_RATE" => Market.IsAvailable,
        "MENU_SHARE" => showShare is not null,
        _ => true,
    };

    /// <summary>
    /// Gives null for a news row without a news provider, for a row the base class cannot make, and
    /// for an app row where there is no market.
    /// </summary>
    public override IMenuItem? CreateItem(JsonObject dict) =>
        dict["type"].AsText() == "newsFeed" ? CreateNewsItem(dict)
        : base.CreateItem(dict) is { } item && (item is not AppMenuItem || Market.IsAvailable) ? item
        : null;

    /// <summary>
    /// A line goes under each item but the last, so none doubles the section's end.
    /// </summary>
    public override SeparatorState ItemSeparatorState(SeparatorPosition position, SeparatorArgs separatorArgs) =>
        position == SeparatorPosition.Bottom && !separatorArgs.IsLastItem ? SeparatorState.Bordered : SeparatorState.None;

    /// <summary>
    /// Logged hands its argument back, so the change is reported and stored in one expression.
    /// </summary>
    public static void SetIsSoundEnabled(bool value) => States.isSounds = Logged("Sound", value);

    public static void SetIsMusicEnabled(bool value) => States.isMusic = Logged("Music", value);

    /// <summary>Changes to the other view, whatever the value.</summary>
    public static void SetIsOrreryMode(bool value)
    {
        Logged("Orrery", value);
        SolarSystem.TryToToggleViewMode();
    }

    public static void SetIsAnaglyphMode(bool value) =>
        States.displayMode = Logged("Anaglyph", value) ? States.DisplayMode.Anaglyph : States.DisplayMode.Plain;

    /// <summary>
    /// Localize is taken to answer the key itself when there is no translation. For "pt-BR" the key
    /// MENU_LANGUAGE_pt-BR is tried first, then MENU_LANGUAGE_pt. The code of the language needs at
    /// least two characters for the second step.
    /// </summary>
    public static string GetLanguageName()
    {
        string language = Localization.activeLanguage;
        string key = $"{LanguageList}_{language}";
        string name = Localization.Localize(key);
        return name != key ? name : Localization.Localize($"{LanguageList}_{language[..2]}");
    }

    public static string GetLanguageComment() => Localization.Localize("MENU_LANGUAGE_COMMENT");

    public static void OpenUrl(string? url) => OpenURLManager.Instance.OpenURL(url ?? "");

    public static void SendFeedback() =>
        Sharing.Instance.ShareEmail(Device.GetDeviceDescription(), attachmentPath: null, "Support", AppSettings.SupportEmail);

    public static void OnOpenEmailSubscription()
    {
        // The service is checked first, so without it the open panels stay as they are.
        if (ServiceInitializer.Instance<IServiceStates>() is not { } states
            || MakeWayFor<EmailSubscriptionView>() is not { } view)
            return;
        view.Init(states);
        view.Open();
    }

    public void OpenLanguage() => menuView.OpenItem(LanguageList);

    /// <summary>
    /// The keys must match the names in the menu's data. Values are read through delegates, so a
    /// row can show the present state and not the one at start. Language and its comment have no
    /// setter and are for display only.
    /// </summary>
    protected override void InitParameters()
    {
        BoolParameters["Sound"] = new(() => States.isSounds, SetIsSoundEnabled);
        BoolParameters["Music"] = new(() => States.isMusic, SetIsMusicEnabled);
        BoolParameters["Orrery"] = new(() => States.isOrreryMode, SetIsOrreryMode);
        BoolParameters["Anaglyph"] = new(() => States.IsAnaglyphDisplayMode, SetIsAnaglyphMode);
        StringParameters["Language"] = new(GetLanguageName);
        StringParameters["LanguageComment"] = new(GetLanguageComment);

        // The shape of the lambda picks the overload of Counted: one with a parameter also reports
        // that parameter, one without reports the action alone.
        MenuActions["OpenItem"] = Counted("OpenItem", list => menuView.OpenItem(list));
        MenuActions["OpenUrl"] = Counted("OpenURL", OpenUrl);
        MenuActions["OpenMarket"] = Counted("OpenMarket", OpenMarket);
        MenuActions["Share"] = Counted("Share", () => showShare?.Invoke());
        MenuActions["Rate"] = Counted("Rate", () => Market.OpenMarket(Versions.BundleId));
        MenuActions["SendFeedback"] = Counted("Feedback", SendFeedback);
        MenuActions["OpenEmailSubscription"] = Counted("EmailSubscription", _ => OnOpenEmailSubscription());
        MenuActions["OpenNews"] = Counted("News", () => MakeWayFor<NewsFeedView>()?.Open());
        // This action and the next are not counted.
        MenuActions["OpenLanguage"] = _ => OpenLanguage();
        MenuActions["ScrollToRow"] = ScrollToRow;
    }

    protected override void SaveStates() => States.Save();

    void ScrollToRow(string? row)
    {
        // A missing parameter means row 0. The invariant culture keeps the reading the same in
        // every language; "two" is logged as an error and scrolls nowhere.
        if (int.TryParse(row ?? "0", NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
            menuView.ScrollToRow(index);
        else
            Log.Error($"MenuController.ScrollToRow: \"{row}\" is no row number");
    }

    static void OpenMarket(string? app) =>
        Market.OpenMarket(app ?? "", showInsideApp: true, AppIdentifier.ApplicationIdentifier, campaign: "menu");

    /// <summary>The menu makes its items once, so the row listens for as long as the app runs.</summary>
    static NewsFeedMenuItem? CreateNewsItem(JsonObject dict)
    {
        if (ServiceInitializer.Instance<INewsFeedProvider>() is not { } news)
            return null;
        var item = new NewsFeedMenuItem(dict["text"].AsText(), textColorTag: null, dict["icon"].AsText(), "OpenNews", null);
        // The event tells only of later changes, so the present count is set by hand first.
        item.OnUpdateNewsCount(news.NewItemCount);
        news.NewItemCountChanged += () => item.OnUpdateNewsCount(news.NewItemCount);
        return item;
    }

    /// <summary>Closes every panel and loads the one that is to follow.</summary>
    static T? MakeWayFor<T>() where T : Panel
    {
        // Without a manager nothing is closed and the result is null, which callers must expect.
        var panels = Utils.FindComponent<PanelManager>("PanelManager");
        panels?.CloseAll();
        return panels?.GetPanel<T>();
    }

    /// <summary>
    /// Reports the setting twice, as a menu event without the value and as a settings event with
    /// it, and returns the value unchanged.
    /// </summary>
    static bool Logged(string setting, bool value)
    {
        Analytics.LogEvent("Menu", "Settings", setting, useScreenAsParameter: true);
        Analytics.LogEvent("Settings", setting, value.ToString(), useScreenAsParameter: true);
        return value;
    }

    /// <summary>
    /// Wraps an action so that the choice is reported before it runs, and thus even if the action
    /// then does nothing. A null parameter is reported as "null" but passed on as null.
    /// </summary>
    static Action<string?> Counted(string eventAction, Action<string?> action) => parameter =>
    {
        Analytics.LogEvent("Menu", eventAction, parameter ?? "null", useScreenAsParameter: true);
        action(parameter);
    };

    static Action<string?> Counted(string eventAction, Action action) => _ =>
    {
        Analytics.LogEvent("Menu", eventAction, useScreenAsParameter: true);
        action();
    };
}
