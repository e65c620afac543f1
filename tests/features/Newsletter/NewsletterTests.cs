/*
 * Checks the newsletter form from the judging of an address to the answer shown, against a stub
 * server or with none. Open, Enter and Send drive the form as a user would, and Send returns once
 * the busy sentence has given way to an answer, good or bad. Tests that expect the server to
 * answer set "apiServer" before they open the form. The last test goes to the provider directly,
 * without a view.
 */
using System.Text.Json.Nodes;
using Tamu.Interface.Menu.Tests;
using Tamu.Service;
using Tamu.Service.Core;
using Tamu.Stub;

namespace Tamu.Interface.Tests;

public sealed class NewsletterTests
{
    /// <summary>
    /// Spaces around an address do no harm, but one inside it is allowed only within quotes. A
    /// numeric host needs all four parts, and the last part of a name more than one letter.
    /// </summary>
    [Theory]
    [InlineData("  Ada.Lovelace@Example.UK ", true)]
    [InlineData("\"ada l\"@[10.0.0.1]", true)]
    [InlineData("ada@example.u", false)]
    [InlineData("ada l@example.org", false)]
    [InlineData("ada..l@example.org", false)]
    [InlineData("ada@[10.0.1]", false)]
    [InlineData(" ", false)]
    [InlineData(null, false)]
    public void An_address_is_judged_by_its_form(string? address, bool correct) =>
        Assert.Equal(correct, EmailSubscriptionProvider.IsEmailCorrect(address));

    [Fact]
    public void The_form_is_sent_once_it_has_an_address_and_the_answer_takes_its_place()
    {
        using var server = new StubServer().WithAllServices();
        using var stage = new MenuStage();
        AppSettings.Set("apiServer", server.ApiAddress);
        EmailSubscriptionView view = Open(stage);

        Enter(stage, view._firstNameEditText, " ada@example.org");
        // The address was typed into the first name, which does not count, so the button stays off
        // until the e-mail field has one.
        Assert.False(view._confirmButton.MouseControl);
        Send(stage, view);
        Assert.Equal("Thank you. You are on the list.", view._description.Text);
        Assert.False(view._confirmButton.IsActiveAndEnabled);
        // Both fields were typed with spaces around them and are sent trimmed. An empty last name
        // is sent as empty text, and the offset as text and not as a number.
        Assert.Equal(
            """{"email":"ada@example.org","firstName":"ada@example.org","lastName":"","langCode":"en","tzOffset":"-90"}""",
            JsonNode.Parse(Assert.Single(server.Requests).Text)!["variables"]!["input"]!.ToJsonString());

        // Init brings the form back after the answer has taken its place. The server still knows
        // the address from the first round, hence the different sentence.
        view.Init(new FixedServiceStates { TimeZoneOffset = -90 });
        Send(stage, view);
        Assert.Equal("ada@example.org is already on the list.", view._description.Text);
    }

    [Fact]
    public void Without_a_connection_the_form_says_so_and_can_be_tried_again()
    {
        using var stage = new MenuStage();
        EmailSubscriptionView view = Open(stage);
        // No stub server runs in this test, so the request fails and Send returns with the
        // sentence for that.
        Send(stage, view);
        Assert.StartsWith("We could not sign you up.", view._description.Text);

        stage.Click(view._confirmButton);
        // After a failure the button leads back to the form. The address is still there just as it
        // was typed, spaces included, so it need not be entered again.
        Assert.Equal((true, " ada@example.org ", true),
            (view._emailEditBar.IsActiveAndEnabled, view._emailEditText.GetText(), view._confirmButton.MouseControl));
        Assert.Equal("Subscribe", view._confirmButtonText.Text);
    }

    [Fact]
    public void Tab_goes_from_field_to_field_and_Enter_sends_a_right_address_or_says_what_is_wrong()
    {
        using var server = new StubServer().WithAllServices();
        using var stage = new MenuStage();
        AppSettings.Set("apiServer", server.ApiAddress);
        EmailSubscriptionView view = Open(stage);

        Enter(stage, view._emailEditText, "ada@example");
        stage.Host.PressKey(Key.Tab);
        stage.Host.Type("Ada");
        stage.Host.PressKey(Key.Tab);
        stage.Host.Type("Lovelace");
        // Two steps back from the last name pass the first name and end in the e-mail field.
        stage.Host.PressKey(Key.Tab, KeyModifiers.Shift);
        stage.Host.PressKey(Key.Tab, KeyModifiers.Shift);
        stage.Settle();
        Assert.Equal(("Ada", "Lovelace", true), (view._firstNameEditText.GetText(), view._lastNameEditText.GetText(), view._emailEditText.GetFocus()));
        // Leaving the field with an unfinished address brings no complaint yet. Only trying to
        // send does.
        Assert.StartsWith("Hear about missions", view._description.Text);

        stage.Host.PressKey(Key.Enter);
        stage.Settle();
        Assert.StartsWith("That is not an e-mail address yet", view._description.Text);
        // The wrong address is stopped in the form and never reaches the server.
        Assert.Empty(server.Requests);

        stage.Host.Type(".org");
        stage.Settle();
        Assert.StartsWith("Hear about missions", view._description.Text);
        stage.Host.PressKey(Key.Enter);
        stage.Host.StepUntil(() => view._description.Text == "Thank you. You are on the list.");
        Assert.Contains("\"lastName\":\"Lovelace\"", Assert.Single(server.Requests).Text);
    }

    /// <summary>
    /// Null, empty and blank messages all count as no words, and the status then picks the
    /// sentence. A message with words is shown as it is.
    /// </summary>
    [Theory]
    [InlineData(EmailSubscriptionProvider.Status.Error, null, "We could not sign you up.")]
    [InlineData(EmailSubscriptionProvider.Status.Error, "", "We could not sign you up.")]
    [InlineData(EmailSubscriptionProvider.Status.Error, " ", "We could not sign you up.")]
    [InlineData(EmailSubscriptionProvider.Status.Confirmed, "", "Thank you.")]
    [InlineData(EmailSubscriptionProvider.Status.Error, "Try later.", "Try later.")]
    public void An_answer_without_words_shows_ours(EmailSubscriptionProvider.Status status, string? message, string shown)
    {
        using var stage = new MenuStage();
        EmailSubscriptionView view = Open(stage);
        view.OnResponseReceived(status, message);
        Assert.StartsWith(shown, view._description.Text);
    }

    [Fact]
    public void A_second_request_is_ignored_until_the_first_has_been_answered()
    {
        using var server = new StubServer().WithAllServices();
        using var stage = new MenuStage();
        AppSettings.Set("apiServer", server.ApiAddress);
        var provider = new EmailSubscriptionProvider(new FixedServiceStates { TimeZoneOffset = -90 });
        // The third request is made from within the handler of the first answer, when the provider
        // still counts as busy, so it is dropped like the second.
        provider.ResponseReceived += (_, _) => provider.Subscribe("third@example.org", "", "");
        provider.Subscribe("first@example.org", "", "");
        provider.Subscribe("second@example.org", "", "");
        stage.Host.StepUntil(() => !provider.IsBusy);
        Assert.Contains("first@", Assert.Single(server.Requests).Text);
    }

    internal static EmailSubscriptionView Open(MenuStage stage)
    {
        var view = stage.Load<EmailSubscriptionView>("EmailSubscriptionView");
        view.Init(new FixedServiceStates { TimeZoneOffset = -90 });
        view.Open();
        stage.Settle();
        return view;
    }

    internal static void Enter(MenuStage stage, EditText field, string text)
    {
        stage.Click(field);
        stage.Host.Type(text);
        stage.Settle();
    }

    internal static void Send(MenuStage stage, EmailSubscriptionView view)
    {
        Enter(stage, view._emailEditText, " ada@example.org ");
        // The press goes through Host because stage.Click would let eight frames pass, and the
        // answer could be there before the next line sees the form hidden.
        stage.Host.Click(MenuStage.At(view._confirmButton));
        Assert.False(view._emailEditBar.IsActiveAndEnabled);
        stage.Host.StepUntil(() => view._description.Text != "Signing you up…");
    }
}
