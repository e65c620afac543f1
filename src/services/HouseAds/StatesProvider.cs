using Tamu.Service.Apps;
using Tamu.Service.Core;

namespace Tamu.Service.AdCore;

public interface IStatesProvider : IServiceStates
{
    /// <summary>The ad units to ask for.</summary>
    string[] AdUnitIds { get; }
}

/// <summary>Tells the API who asks and what to leave out. A value is worked out on first use and kept until an update.</summary>
public class StatesProvider : BaseServiceStates, IStatesProvider
{
    public Func<string[]>? GetAdUnitIds;

    int? _timeZoneOffset;
    string[]? _installedAppAdCoreIdentifiers, _purchasedInAppAdCoreIdentifiers;

    public event Action? StatesUpdated;

    public string[] AdUnitIds => GetAdUnitIds?.Invoke() ?? [];

    public int TimeZoneOffset => _timeZoneOffset ??= FindOffset();

    public string[] InstalledApps => _installedAppAdCoreIdentifiers ??= FindInstalledApps();

    public string[] PurchasedInApps => _purchasedInAppAdCoreIdentifiers ??= FindInApps();

    /// <summary>Looks again at the values that have been used, and raises the event once if any has changed.</summary>
    public void Update()
    {
        bool changed = _timeZoneOffset is { } known && known != FindOffset();
        if (changed)
            _timeZoneOffset = FindOffset();
        changed |= Renew(ref _installedAppAdCoreIdentifiers, FindInstalledApps);
        changed |= Renew(ref _purchasedInAppAdCoreIdentifiers, FindInApps);
        if (changed)
            StatesUpdated?.Invoke();
    }

    static int FindOffset() => (int)Host.TimeZone.GetUtcOffset(Host.UtcNow).TotalMinutes;

    static string[] FindInstalledApps() => [.. AppIds.Instance.InstalledApps.Select(app => app.AdCoreIdentifier)];

    static string[] FindInApps() => [.. AppIds.Instance.SelfApp?.InApps.Select(item => item.AdCoreIdentifier) ?? []];

    static bool Renew(ref string[]? kept, Func<string[]> find)
    {
        if (kept is null)
            return false;
        string[] found = find();
        if (found.ToHashSet().SetEquals(kept))
            return false;
        kept = found;
        return true;
    }
}
