using Tamu.Service.Core;

namespace Tamu.Testing;

/// <summary>What the services are told of the app, fixed: English, at Greenwich, with nothing installed or bought.</summary>
public sealed class FixedServiceStates : BaseServiceStates, IServiceStates
{
    public event Action? StatesUpdated;

    public string LanguageCode { get; set; } = "en";

    public override string Language => LanguageCode;

    public int TimeZoneOffset { get; init; }

    public string[] InstalledApps { get; init; } = [];

    public string[] PurchasedInApps => [];

    public void Update() => StatesUpdated?.Invoke();
}
