using Tamu.Initializer;
using Tamu.Metrics;

namespace Tamu.MaroviaLite.Initializer;

/// <summary>Adds the system's language to crash reports once their platform is ready.</summary>
public sealed class AnalyticsInitializer
{
    public AnalyticsInitializer() => FirebaseInitializer.Instance.DependenciesResolved += ReportLanguage;

    static void ReportLanguage()
    {
        CrashlyticsHelper.SetCustomKey("systemLanguage", Localization.systemLanguage);
        FirebaseInitializer.Instance.DependenciesResolved -= ReportLanguage;
    }
}
