/*
 * Checks how ServiceInitializer turns groups of class names and templates into registered
 * instances, and how the culture and shortcut initializers behave. Start adds the initializer to a
 * scene object named Services, and the instances can be looked up as soon as it returns, without a
 * frame. Follower and Faulty are service classes made for these tests: one looks up another
 * service while it is being constructed, the other throws.
 */
using System.Globalization;
using Tamu.Initializer;
using Tamu.Service;

namespace Tamu.Tests;

public class ServiceInitializerTests : EngineTest
{
    [Fact]
    public void Groups_create_each_kind_of_class_once_and_later_ones_find_the_earlier()
    {
        // The empty name and the repeated one must be passed over without an error. Follower sits
        // in the second group so that the manager is registered before its constructor looks for
        // it.
        Start(
            new() { Classes = ["Tamu.Service.UpdateManager", "", "Tamu.Service.UpdateManager", "Orientation"] },
            new() { Classes = [typeof(Follower).FullName] });

        var manager = Assert.Single(SceneObject.FindComponents<UpdateManager>());
        Assert.Equal("/Services/Tamu.Service.UpdateManager", Utils.GetSceneObjectPath(manager.SceneObject));
        Assert.Same(manager, ServiceInitializer.Instance<Follower>()!.Found);
        Assert.Same(Orientation.Instance, ServiceInitializer.Instance<Orientation>());
        Assert.Empty(App.Errors);

        // Unregistering the object also ends lookups through its interface.
        ServiceInitializer.UnregisterInstance(manager);
        Assert.Null(ServiceInitializer.Instance<IUpdateManager>());
    }

    [Fact]
    public void Whatever_cannot_be_created_is_told_and_start_up_goes_on()
    {
        // The platform has to be provided before Start, since the initializer created there asks
        // it to check dependencies.
        var platform = new RecordingPlatform();
        var twins = new Template("Twins", root =>
        {
            root.AddComponent<SoundSource>();
            root.AddComponent<ObbInitializer>();
            root.AddComponent<ObbInitializer>();
        });
        Start(new InitializerGroup
        {
            Classes = ["No.Such", typeof(Faulty).FullName, "Tamu.Initializer.FirebaseInitializer"],
            Templates = [null, twins, twins],
        });

        // Exactly three errors: the null template and the second use of the same template add
        // none. The line for Faulty must carry the inner exception and its stack, not just the
        // outer failure.
        Assert.Collection(App.Errors,
            line => Assert.Equal("Class No.Such not found", line),
            line => Assert.Matches("Faulty can't be initialized: .*\n +InnerEx: InvalidOperationException: broken\n +at ", line),
            line => Assert.EndsWith("Tamu.Initializer.ObbInitializer already exists. Template: Twins", line));
        Assert.True(ServiceInitializer.Instance<ObbInitializer>()!.IsReady);
        // Being part of a template does not register a component; the sound source cannot be
        // looked up, while the first ObbInitializer can.
        Assert.Null(ServiceInitializer.Instance<SoundSource>());

        // Report fails the test if no check was started. Once the platform is available, the error
        // logged earlier must still reach it, compared in escaped form because that is how the
        // host holds it.
        platform.Report(DependencyStatus.Available);
        App.Step();
        Metrics.CrashlyticsHelper.CheckLogs();
        Assert.Contains(App.Errors[1], platform.Received.Select(line => Log.Escape(line)));
    }

    /// <summary>On a system that writes 1,5 for one and a half, the app still writes and reads 1.5.</summary>
    [Fact]
    public void Numbers_are_written_the_same_way_whatever_the_systems_language()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // Under German rules the point separates thousands, so "2.25" would be read as 225 if the
        // initializer left the culture alone.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            _ = new CultureInitializer();
            Assert.Equal(("1.5", 2.25), (1.5.ToString(CultureInfo.CurrentCulture), double.Parse("2.25", CultureInfo.CurrentCulture)));
        }
        finally
        {
            // Restored even when an assertion fails, so that code run later on this thread does
            // not inherit the changed culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("Tamu.Initializer.CultureInitializer", true)]
    [InlineData("Tamu.Service.Apps.AppIds", true)]
    [InlineData("Tamu.Service.Configs.ConfigDataProvider", false)]
    [InlineData("No.Such", false)]
    [InlineData("", false)]
    public void A_name_is_valid_when_its_class_could_be_created(string name, bool valid) =>
        Assert.Equal(valid, ServiceInitializer.IsClassValid(name));

    [Fact]
    public void A_shortcut_of_this_app_stays_pending_and_others_are_ignored()
    {
        var shortcuts = new ShortcutInitializer();
        string own = Versions.BundleId + ".search";
        // The app's own shortcut comes first, so it must survive the four payloads after it.
        // Doubled braces insert the value; single ones are plain JSON.
        foreach (string info in (string[])[$$"""{"type": "{{own}}"}""", """{"type": "a.b"}""", """{"type": ""}""", "{}", "[]"])
            ExternalActivity.OnShortcutHandler(info);

        var received = new List<string>();
        shortcuts.ShortcutReceived += received.Add;
        // The handler was subscribed after the shortcut arrived, so this call delivers the pending
        // one. After the reset, the second check must deliver nothing.
        shortcuts.CheckShortcut();
        shortcuts.ResetShortcut();
        shortcuts.CheckShortcut();
        Assert.Equal([own], received);
        // Three of the four other payloads are logged, in the order sent. Splitting at ": " picks
        // the message from between the prefix and the details.
        Assert.Equal(["can't parse type", "exeption", "can't parse userInfo"], App.Errors.Select(line => line.Split(": ")[1]));
    }

    static void Start(params InitializerGroup[] groups) =>
        new SceneObject("Services").Add(new ServiceInitializer { groups = groups });

    public sealed class Follower
    {
        /// <summary>
        /// Evaluated once, during construction, so it shows what was registered at that moment and
        /// does not change later.
        /// </summary>
        public IUpdateManager? Found { get; } = ServiceInitializer.Instance<IUpdateManager>();
    }

    public sealed class Faulty
    {
        public Faulty() => throw new InvalidOperationException("broken");
    }
}
