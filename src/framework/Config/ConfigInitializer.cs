using Tamu.Service;
using Tamu.Service.Configs;
using Tamu.Service.Core;
using static Tamu.Service.Configs.ConfigQueryDetails;

namespace Tamu.Initializer;

/// <summary>
/// Starts the remote configuration. It belongs after the service states, the update manager and the app analytics.
/// </summary>
public sealed class ConfigInitializer
{
    public ConfigInitializer()
    {
        var states = ServiceInitializer.Instance<IBaseServiceStates>() ?? new BaseServiceStates();
        ConfigDataProvider = new ConfigDataProvider(states, ConfigTag, RateTag, TimeOfferConfig, TimeOfferLayouts, AppListTag);
        RemoteConfig.Instance.Init(ConfigDataProvider);
    }

    public IConfigDataProvider ConfigDataProvider { get; }
}
