namespace Tamu.Network;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierData,
    ReachableViaLocalNetwork,
}

/// <summary>What the host knows about its network.</summary>
public interface INetworkStatus
{
    /// <summary>Cheap enough to ask every frame.</summary>
    NetworkReachability Reachability { get; }

    /// <summary>Sends one echo request and tells whether it was answered in time. Never faults.</summary>
    Task<bool> Ping(string address, TimeSpan timeout);
}

public static class Reachability
{
    /// <summary>A host that cannot tell counts as connected: the request itself will find out.</summary>
    public static NetworkReachability NetworkReachability =>
        Host.Find<INetworkStatus>()?.Reachability ?? NetworkReachability.ReachableViaLocalNetwork;
}
