namespace Tamu.LocationService;

/// <summary>For a host that does not know where it is: every request ends at once, without a position.</summary>
public sealed class EmptyLocationService : BaseLocationService
{
    public override bool IsLocationServiceAllowed => false;

    public override bool IsLocationServiceEnabledByUser => false;

    public override bool RequestLocation(bool userRequest) => true;

    public override bool Update() => true;
}
