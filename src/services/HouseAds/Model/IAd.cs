namespace Tamu.Service.AdCore;

/// <summary>The names are those of the server's types.</summary>
public enum AdType
{
    TextAd,
    ImageAd,
    VideoAd,
}

public interface IAd
{
    /// <summary>Names the ad in reports of impressions.</summary>
    string Id { get; }

    string CampaignId { get; }

    string AdId { get; }

    AdAction[] Actions { get; }

    /// <summary>In UTC.</summary>
    DateTime ExpiresAt { get; }

    /// <summary>The attempts to refuse in each run before the ad is shown.</summary>
    int TriggerCountDelay { get; }

    /// <summary>The seconds after start-up before which the ad is not shown.</summary>
    int SessionStartDelay { get; }

    /// <summary>The launch before which the ad is not shown.</summary>
    int InitialSessionsCountDelay { get; }

    bool IsExpired { get; }

    bool IsReady { get; }

    /// <summary>Starts to load what the ad needs to become ready.</summary>
    void Prepare(IInterfaceProvider? interfaceProvider);
}
