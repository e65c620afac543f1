using System.Net.NetworkInformation;
using Tamu.Network;

namespace Tamu.Desktop;

/// <summary>The state of the computer's network interfaces, and its echo requests.</summary>
public sealed class SystemNetwork : INetworkStatus
{
    const double SecondsBetweenLooks = 2;

    double nextLook = double.MinValue;

    /// <summary>Listing the interfaces takes milliseconds, so an answer is kept for a moment.</summary>
    public NetworkReachability Reachability
    {
        get
        {
            if (Time.Realtime >= nextLook)
            {
                nextLook = Time.Realtime + SecondsBetweenLooks;
                field = IsConnected() ? NetworkReachability.ReachableViaLocalNetwork : NetworkReachability.NotReachable;
            }

            return field;
        }
    }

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
    static bool IsConnected()
    {
        try
        {
            return WebAddress.Parse(AppSettings.ApiServer) is { IsLoopback: true } || NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return true;
        }
    }
}
