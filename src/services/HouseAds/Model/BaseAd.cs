/*
 * Reads and holds what the ad types have in common. The constructor either fills every property or
 * throws, and AdParser then drops the whole unit. Subclasses that must load something override
 * Prepare and IsReady together.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Tamu.Service.AdCore;

public abstract class BaseAd : IAd
{
    /// <exception cref="FormatException">Names the first value that is missing.</exception>
    protected BaseAd(JsonNode? json)
    {
        Id = json.NeededText("id", nameof(Id));
        CampaignId = json.NeededText("campaignId", nameof(CampaignId));
        AdId = json.NeededText("adId", nameof(AdId));
        Title = json.NeededText("title", nameof(Title));
        Text = json.NeededText("text", nameof(Text));
        // A time without an offset counts as UTC and one with an offset is converted: 12:00+02:00
        // becomes 10:00 UTC. Unreadable text throws FormatException too.
        ExpiresAt = DateTime.Parse(json.NeededText("expiresAt", nameof(ExpiresAt)), CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
        // An empty list is accepted; a missing one is not.
        var actions = json.Member("actions") as JsonArray ?? throw AdParser.Missing(nameof(Actions));
        TriggerCountDelay = json.NeededNumber("adUnitTriggerCountDelay", nameof(TriggerCountDelay));
        SessionStartDelay = json.NeededNumber("sessionStartSecDelay", nameof(SessionStartDelay));
        InitialSessionsCountDelay = json.NeededNumber("initialSessionsCountDelay", nameof(InitialSessionsCountDelay));
        // A button without id or title throws, and so rejects the ad.
        Actions = [.. actions.Select(action => new AdAction(action))];
    }

    public string Id { get; }

    public string CampaignId { get; }

    public string AdId { get; }

    public string Title { get; }

    public string Text { get; }

    public AdAction[] Actions { get; }

    public DateTime ExpiresAt { get; }

    /// <summary>
    /// With 2, AdCoreCenter refuses the unit's first two attempts that pass the other delays.
    /// </summary>
    public int TriggerCountDelay { get; }

    public int SessionStartDelay { get; }

    public int InitialSessionsCountDelay { get; }

    /// <summary>
    /// One expired ad makes AdCoreCenter fetch all units again instead of showing any.
    /// </summary>
    public bool IsExpired => Host.UtcNow > ExpiresAt;

    public virtual bool IsReady => true;

    public virtual void Prepare(IInterfaceProvider? interfaceProvider) { }

    public override string ToString() => $"Id: {Id}\nTitle: {Title}\nText: {Text}\nExpiresAt: {ExpiresAt}\n"
        + $"Actions: {string.Concat(Actions.Select(action => $"\n{action}"))}\n";
}
