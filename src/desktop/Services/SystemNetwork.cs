using System.Net.NetworkInformation;
using Tamu.Network;

namespace Tamu.Desktop;

/// <summary>The state of the computer's network interfaces, and its echo requests.</summary>
/// <param name="interfacesUp">Whether an interface other than the loopback one is up.</param>
public sealed class SystemNetwork(Func<bool> interfacesUp) : INetworkStatus
{
    public SystemNetwork()
        : this(NetworkInterface.GetIsNetworkAvailable)
    {
    }

    /// <summary>Read anew each time, so that a cable pulled out a moment ago counts at once.</summary>
    public NetworkReachability Reachability =>
        IsConnected() ? NetworkReachability.ReachableViaLocalNetwork : NetworkReachability.NotReachable;

    public Task<bool> Ping(string address, TimeSpan timeout) => Task.Run(async () =>
    {
        try
        {
            using var ping = new Ping();
            return (await ping.SendPingAsync(address, timeout)).Status == IPStatus.Success;
        }
        catch (Exception failure) when (failure is PingException or PlatformNotSupportedException or ArgumentException)
        {
            Log.Info($"SystemNetwork: no echo request could be sent: {failure.GetBaseException().Message}");
            return false;
        }
    });

    // A server on this machine needs no interface, and a system that will not list them may well be online.
    bool IsConnected()
    {
        try
        {
            return WebAddress.Parse(AppSettings.ApiServer) is { IsLoopback: true } || interfacesUp();
        }
        catch (NetworkInformationException)
        {
            return true;
        }
    }
}
