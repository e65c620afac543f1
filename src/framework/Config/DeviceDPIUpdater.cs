/*
 * Copies the "custom_dpi" dictionary of RemoteConfig into Device, once at construction and again
 * whenever the configuration changes. RemoteConfig must exist first, or nothing is subscribed.
 */
using System.Globalization;
using Tamu.Service;

namespace Tamu.Initializer;

/// <summary>Keeps the screen densities of particular models as the remote configuration has them.</summary>
public sealed class DeviceDPIUpdater
{
    public DeviceDPIUpdater()
    {
        if (!RemoteConfig.HasInstance)
        {
            Log.Error("DeviceDPIUpdater should be initialized after RemoteConfig");
            return;
        }

        RemoteConfig.Instance.OnFetchComplete += Update;
        Update();
    }

    static void Update()
    {
        if (RemoteConfig.Instance.GetValue<Dictionary<string, object?>>("custom_dpi") is not { } densities)
            return;

        try
        {
            // The whole dictionary is converted before it is assigned, so one unreadable entry
            // leaves the former densities in place. The resets come after it so that they work
            // from the new table.
            Device.CustomIOSDPIs =
                densities.ToDictionary(pair => pair.Key, pair => Convert.ToInt32(pair.Value, CultureInfo.InvariantCulture));
            Device.ResetDPI();
            Utils.ResetPixelScale();
        }
        catch (Exception fault) when (fault is FormatException or InvalidCastException or OverflowException)
        {
            Log.Error("DeviceDPIUpdater receive custom dpi with exception: " + fault.Message);
        }
    }
}
