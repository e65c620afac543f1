namespace Tamu.Service.Core;

/// <summary>Who is asking the API, and where it is.</summary>
public interface IBaseServiceStates
{
    /// <summary>Without a trailing slash; empty means offline.</summary>
    string ServerUrl { get; }

    string ViewerId { get; }

    string ChannelId { get; }

    Version AppVersion { get; }

    string Language { get; }
}

public interface IServiceStates : IBaseServiceStates
{
    event Action? StatesUpdated;

    /// <summary>Minutes east of UTC.</summary>
    int TimeZoneOffset { get; }

    /// <summary>The house-ads identifiers of the maker's apps on this device.</summary>
    string[] InstalledApps { get; }

    string[] PurchasedInApps { get; }

    void Update();
}
