using Tamu.Initializer;
using Tamu.Metrics;
using Tamu.Network;

namespace Tamu.Desktop;

/// <summary>The desktop forms of what the framework asks of its host.</summary>
public static class FrameworkServices
{
    /// <summary>Call it once the engine has started and before the first service is created.</summary>
    public static void Provide()
    {
        var diagnostics = new LocalDiagnostics(Path.Join(Application.CachePath, "Diagnostics"));
        Host.Provide<IAppPlatform>(diagnostics);
        Host.Provide<ICrashReporter>(diagnostics);
        Host.Provide<IAnalyticsSdk>(diagnostics);
        Host.Provide<ISystemOpener>(new SystemOpener());
        Host.Provide<INetworkStatus>(new SystemNetwork());
        Host.Provide(ThisComputer.Describe());
    }
}
