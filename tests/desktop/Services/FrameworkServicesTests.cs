/*
 * Tests the services that FrameworkServices.Provide registers, and the locale and network helpers
 * beside them. The host is made first, as a field, and the constructor then registers the
 * services. Events and crash reports go in through the static helpers, and the tests read them
 * back from the files whose paths Diagnostics gives.
 */
using System.Globalization;
using Tamu.Metrics;
using Tamu.Network;

namespace Tamu.Desktop.Tests;

public sealed class FrameworkServicesTests : IDisposable
{
    readonly TestHost host = new();

    public FrameworkServicesTests() => FrameworkServices.Provide();

    static LocalDiagnostics Diagnostics => (LocalDiagnostics)Host.Get<ICrashReporter>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Events_and_crash_reports_end_in_local_files()
    {
        Analytics.LogEvent("Menu", "Settings", "Orrery");
        CrashlyticsHelper.Log("a breadcrumb");
        CrashlyticsHelper.SetCustomKey("body", "Io");
        CrashlyticsHelper.LogException(new InvalidOperationException("broken"));
        host.Step(2);

        Assert.EndsWith("Z Menu - Settings [Label: Orrery]\n", File.ReadAllText(Diagnostics.EventsPath));
        Assert.EndsWith("broken\n  keys: [body: Io]\n  a breadcrumb\n", File.ReadAllText(Diagnostics.CrashesPath));
    }

    [Fact]
    public void The_files_do_not_grow_without_end()
    {
        for (int i = 0; i < 100; i++)
            Diagnostics.LogEvent(new string('x', 10_000), null);
        var files = new FileInfo(Diagnostics.EventsPath).Directory!.GetFiles();
        // The loop writes at least 1,000,000 bytes. The upper bound proves something only while
        // 2.1 times the limit is below that, so a limit above about 476,000 needs a longer loop.
        Assert.InRange(files.Sum(file => file.Length), OutsideBytes.Diagnostics, 2.1 * OutsideBytes.Diagnostics);
    }

    /// <summary>
    /// The script is dropped, as in zh-Hant-HK, and a culture without a country keeps the
    /// underscore.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "pt_BR")]
    [InlineData("zh-Hant-HK", "zh_HK")]
    [InlineData("de", "de_")]
    [InlineData("", "en_")]
    public void A_culture_becomes_language_and_country(string culture, string locale) =>
        Assert.Equal(locale, ThisComputer.LocaleOf(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void Reachability_follows_the_interfaces_from_one_question_to_the_next()
    {
        bool up = true;
        var network = new SystemNetwork(() => up);
        AppSettings.Set("apiServer", "https://api.test/graphql");
        Assert.Equal(NetworkReachability.ReachableViaLocalNetwork, network.Reachability);

        up = false;
        Assert.Equal(NetworkReachability.NotReachable, network.Reachability);

        // The interfaces are still down, but a server on the loopback address counts as reachable.
        // The same network object sees the new setting, so it can't keep the address from an
        // earlier question.
        AppSettings.Set("apiServer", "http://127.0.0.1:8080/graphql");
        Assert.Equal(NetworkReachability.ReachableViaLocalNetwork, network.Reachability);
    }
}
