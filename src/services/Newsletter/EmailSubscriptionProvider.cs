/*
 * Posts the newsletter mutation with the address, the names and the language and time zone of the
 * service states, then turns the reply into a ResponseReceived event. Subscribe sets IsBusy and
 * OnAnswer clears it; a call in between is dropped without an event. IsEmailCorrect is a separate
 * check that Subscribe does not run.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Tamu.Service.Core;
using Tamu.Service.Core.GraphQL;

namespace Tamu.Service;

/// <summary>Signs the user up for the newsletter, one request at a time.</summary>
public sealed partial class EmailSubscriptionProvider(IServiceStates states)
{
    public enum Status
    {
        Confirmed,
        Error,
    }

    public const string EmailValidationPattern = $"""^({Word}(\.{Word})*|".+")@({NumericDomain}|([a-z0-9-]+\.)+[a-z][a-z]+)$""";

    /// <summary>The server knows the mutation by the hash of these very bytes.</summary>
    public const string SubscribeToNewsletterDetails =
        "\n\t\t\tmutation subscribeToNewsletter($input: SubscribeToNewsletterInput!)" +
        "\n\t\t\t{" +
        "\n\t\t\t\tsubscribeToNewsletter(input: $input)" +
        "\n\t\t\t\t{" +
        "\n\t\t\t\t\tsuccess," +
        "\n\t\t\t\t\tmessage" +
        "\n\t\t\t\t}" +
        "\n\t\t\t}";

    const string Word = """[^<>()\[\]\\.,;:\s@"]+""";
    const string NumericDomain = @"\[[0-9]{1,3}(\.[0-9]{1,3}){3}\]";

    /// <summary>With the server's message, if it sent one.</summary>
    public event Action<Status, string?>? ResponseReceived;

    public bool IsBusy { get; private set; }

    [GeneratedRegex(EmailValidationPattern, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Email { get; }

    public static bool IsEmailCorrect(string? email) => email is not null && Email.IsMatch(email.Trim());

    /// <summary>Does nothing while a request is under way, or without an address.</summary>
    public void Subscribe(string? email, string? firstName, string? lastName)
    {
        if (IsBusy || string.IsNullOrEmpty(email))
            return;
        // Set before the post: if the answer came within Post itself, setting it afterwards would
        // leave it true for good.
        IsBusy = true;
        var input = new JsonObject
        {
            ["email"] = email,
            ["firstName"] = firstName,
            ["lastName"] = lastName,
            ["langCode"] = states.Language,
            ["tzOffset"] = states.TimeZoneOffset.ToString(CultureInfo.InvariantCulture),
        };
        var request = new QueryRequest("subscribeToNewsletter", SubscribeToNewsletterDetails, OnAnswer);
        QueryPool.Post(request, new JsonObject { ["input"] = input }, states);
    }

    void OnAnswer(string tag, QueryRequest.Status status, JsonNode? json)
    {
        // A request that did not complete is read as an empty answer, which gives Error with no
        // message.
        JsonNode? answer = status == QueryRequest.Status.Complete ? json : null;
        try
        {
            Status outcome = answer.Member("success").AsFlag() == true ? Status.Confirmed : Status.Error;
            ResponseReceived?.Invoke(outcome, answer.Member("message").AsText());
        }
        finally
        {
            // Cleared even when a handler throws. Handlers still run while busy, so a Subscribe
            // called from one does nothing.
            IsBusy = false;
        }
    }
}
