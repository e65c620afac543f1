/*
 * Checks the chain that decides which prompt a user gets, from the rules file and the device
 * through to the store, the system's review or a mail. The class itself plays the share plugin and
 * the store review, and their calls, like those of the listeners, end up in one list of what was
 * seen. Launch prepares settings, services and rules before the stage is built, since the launch
 * itself may already bring a prompt.
 */
using Tamu.Service;
using static Tamu.Service.RateNotificationCenter;

namespace Tamu.Interface.Alerts.Tests;

public sealed class PromptChainTests : ISharePlugin, IStoreReview
{
    const string Store = "https://store.example";
    const string Rule = """{ "whereToShow": ["launch", "info"], "conditions": [{ "IsNewVersion": 1 }] }""";

    readonly List<string> seen = [];

    /// <summary>
    /// Without an Android level the update rule is chosen, but its alert opens only when there is a
    /// store address to lead to. With level 21 the native rule wins and the review goes through the
    /// system, so no alert of the app's own appears.
    /// </summary>
    [Theory]
    [InlineData(null, Store, true, "Update")]
    [InlineData(null, "", false, "Update")]
    [InlineData(21, Store, false, "Native")]
    public void The_launch_brings_the_prompt_that_the_system_can_serve(int? sdk, string store, bool ownAlert, string rule)
    {
        using var stage = Launch($$"""{ "Update": {{Rule}}, "Native": {{Rule}} }""", store, sdk);
        stage.Settle();
        Assert.Equal((ownAlert, rule), (stage.Alerts.IsAnyOpened, stage.Alerts.RateCenter.ActiveRuleString));
        Assert.Equal(sdk is null ? [] : ["review"], seen);
    }

    [Fact]
    public void The_chain_reports_what_happened_and_ends_with_the_listeners()
    {
        using var stage = Launch($$"""{ "Update": {{Rule}} }""");
        AlertManager alerts = stage.Alerts;
        Assert.True(alerts.ShowServerAlert("info"));
        stage.Click(alerts.OkCancel!.buttonOk);
        // Only the beginning is compared, as more may follow the store's address.
        Assert.StartsWith(Store, Assert.Single(stage.Witness.Opened));

        alerts.AddListener(tag => Note("first " + tag, false));
        alerts.AddListener(tag => Note("second " + tag, true));
        // A listener that returns true ends the chain. The first returns false and lets the tag
        // pass, the second takes it, and the third must never be reached.
        alerts.AddListener(tag => Note("third " + tag, true));
        alerts.IgnoreAlert = tag => tag == "quiet";
        // An ignored tag is turned away before the listeners: "first quiet" would otherwise be in
        // the list at the end.
        Assert.False(alerts.ShowServerAlert("quiet"));
        Template.Register("Templates/Interface/Info", root => root.AddComponent<Panel>().panelTag = "info");
        stage.Panels.RegisterPanel<Panel>("Info");
        // Showing and closing a panel tagged "info" sends that tag through the chain by itself,
        // without a call to ShowServerAlert.
        stage.Panels.Open<Panel>();
        stage.Panels.CloseAll();
        stage.Settle();
        Assert.Equal(["first info", "second info"], seen);
    }

    /// <summary>
    /// A rating of 2 goes to the mail if there is a plugin for it, and otherwise nowhere. With
    /// filtering set to "false" the same 2 opens the store, as a 4 does by default. A rating of 0
    /// counts as no answer.
    /// </summary>
    [Theory]
    [InlineData(0, "{}", true, "Ignore", 0)]
    [InlineData(2, "{}", true, "Feedback", 0)]
    [InlineData(2, "{}", false, "NoFeedback", 0)]
    [InlineData(2, """{ "filtering": "false" }""", true, "NoFeedback", 1)]
    [InlineData(4, "{}", true, "Like", 1)]
    public void Low_ratings_go_to_the_mail_and_high_ones_to_the_store(
        int rating, string rules, bool canMail, string state, int links)
    {
        using var stage = Launch(rules);
        Host.Provide<ISharePlugin>(canMail ? this : null);
        stage.Alerts.RateResultWithValue(rating);
        stage.Settle();
        Assert.Equal((state, links), (stage.Alerts.RateCenter.ActiveRuleString, stage.Witness.Opened.Count));
        // The mail's subject carries the rating, here "2/5", and no such mail may be sent in the
        // other cases.
        Assert.Equal(state == "Feedback", seen.Exists(subject => subject.EndsWith("2/5", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_stars_answer_only_the_latest_request()
    {
        using var stage = Launch("{}");
        var rate = (Rate)stage.Alerts.RateView!;
        foreach (int star in (int[])[3, 4])
        {
            // The lambda's parameter type picks the overload: one reports a verdict, the other the
            // number of stars. The two take turns on the same view, so a callback left over from
            // the request before would show up as an extra entry.
            stage.Alerts.ShowRate("Title", "Text", "Send", "No", (UserActionType verdict) => seen.Add($"{verdict}"));
            Submit(star);
            stage.Alerts.ShowRate("Title", "Text", "Send", "No", (int count) => seen.Add($"{count}"));
            Submit(star);
        }
        stage.Alerts.ShowRate("Title", "Text", "Send", "No", (int count) => seen.Add($"{count}"));
        stage.Alerts.OnBackButtonPressed();
        // Three stars still count as feedback and four as a like; leaving with the back key
        // reports 0.
        Assert.Equal(["Feedback", "3", "Like", "4", "0"], seen);

        void Submit(int star)
        {
            // Stars are numbered from one and the array from zero, so three stars means stars[2].
            stage.Click(rate.stars[star - 1]);
            stage.Click(rate.buttonOk);
        }
    }

    Task<string?> IStoreReview.RequestReview() => Task.FromResult<string?>(null);

    string? IStoreReview.LaunchReview() => Note<string?>("review", null);

    bool ISharePlugin.ShareEmail(string subject, string message, string addressee, string? attachmentPath) => Note(subject, true);

    /// <summary>
    /// This method and the two after it throw, so a test whose prompt took one of these ways would
    /// fail instead of passing unnoticed.
    /// </summary>
    void ISharePlugin.OpenSharePanel(string? subject, string text, string? path, string? contentType, Action<ShareReply> reply) =>
        throw new NotSupportedException();

    bool ISharePlugin.OpenSpecificSharePanel(string target, string? message, string? path, string? contentType) =>
        throw new NotSupportedException();

    void ISharePlugin.SaveToGallery(string? title, string? description, string? album, string path, Action<ShareReply> reply) =>
        throw new NotSupportedException();

    /// <summary>
    /// Hands back the given answer after recording, which lets listeners and plugin methods be
    /// single expressions.
    /// </summary>
    T Note<T>(string what, T answer)
    {
        seen.Add(what);
        return answer;
    }

    AlertStage Launch(string rules, string store = Store, int? sdk = null) => new(prepare: () =>
    {
        AppSettings.Set("storeAddress", store);
        Host.Provide(new DeviceInfo { AndroidSdkLevel = sdk });
        Host.Provide<IStoreReview>(this);
        // The rules are read from the app's data folder, so the file has to be written once the
        // host is up and before the alerts start.
        Utils.WriteAllText(Path.Combine(Paths.PersistentDataPath, "RateRules.json"), rules);
    });
}
