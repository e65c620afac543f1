/*
 * Checks the front classes for permissions, speech, search index, activation, text size, status
 * bar and cloud values. A test provides the host services it needs, or leaves them out to see what
 * the front class answers without them. Callbacks write into the shared events list, whose order
 * is part of the check. The nested classes are scripted services, some of which write to that same
 * list.
 */
using Tamu.Desktop;
using Tamu.Initializer;
using static AndroidPermissions;

namespace Tamu.Tests;

public sealed class FacadeTests : IDisposable
{
    readonly TestHost app = new(400, 800);
    readonly List<string> events = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void Overlapping_requests_each_get_the_answer_to_their_own_question()
    {
        var user = new ScriptedPermissions();
        var camera = new DeviceCamera();
        SpeechRecognition.Instance.onSpeechRecognitionError += (code, message) => events.Add($"{code} {message}");
        SpeechRecognition.Instance.onSpeechRecognitionPermission += granted => events.Add($"speech {granted}");
        SpeechRecognition.Instance.RequestAuthorization();
        camera.RequestAuthorization(granted => events.Add($"first {granted}"));
        camera.RequestAuthorization(granted => events.Add($"second {granted}"));

        // Speech asked first, but answers are matched by request code, so the camera callbacks run
        // before it, in the order they asked. The refused recording then gives an error and a
        // False.
        user.Answer(RequestCode.CAMERA, Result.Granted);
        user.Answer(RequestCode.CAMERA, Result.Granted);
        user.Answer(RequestCode.RECORD_AUDIO, Result.UserCancelled);
        app.Step();
        Assert.Equal(["first True", "second True", "1 No RECORD_AUDIO permission", "speech False"], events);
    }

    /// <summary>
    /// Cancelling and denying both arrive as False, so the caller cannot tell them apart.
    /// </summary>
    [Theory]
    [InlineData(Result.UserCancelled)]
    [InlineData(Result.Denied)]
    public void A_camera_question_that_is_not_granted_gives_no_access(Result answer)
    {
        var user = new ScriptedPermissions();
        new DeviceCamera().RequestAuthorization(granted => events.Add($"camera {granted}"));
        user.Answer(RequestCode.CAMERA, answer);
        app.Step();
        Assert.Equal(["camera False"], events);
    }

    [Fact]
    public void A_desktop_says_what_it_lacks()
    {
        Host.Provide<IPermissionPlugin>(new DesktopPermissions());
        new DeviceCamera().RequestAuthorization(granted => events.Add($"camera {granted}"));
        AppTracking.RequestStatus(status => events.Add(status.ToString()));
        Spotlight.Instance.IndexItems([new("mars")], status => events.Add($"index {status}"));
        app.Step(2);
        // The index was asked last but answers first, as there is no service for it to wait for.
        Assert.Equal(["index False", "camera False", "NotDetermined"], events);
        Assert.True(HasPermissions(STORAGE));
        Assert.False(SpeechRecognition.Instance.isAvailable() || TextToSpeech.Instance.IsAvailable());
    }

    [Fact]
    public void An_index_takes_each_part_of_an_item_in_turn_and_one_request_at_a_time()
    {
        Host.Provide<ISystemSearchIndex>(new SearchIndex(events));
        Spotlight.Item mars = new("mars")
        {
            name = new("Mars"),
            description = new(new Dictionary<string, string> { ["en"] = "red", ["de"] = "rot" }),
            keywords = [new("planet"), new("ares")],
            thumbnailPath = "mars.png",
        };
        Spotlight.Instance.IndexItems([mars], status => events.Add($"indexed {status}"));
        // The first request is still running, so this one is answered False at once and never
        // reaches the index.
        Spotlight.Instance.DeleteAllItems(status => events.Add($"deleted {status}"));
        Assert.True(Spotlight.Instance.IsBusy);
        Spotlight.OnActionComplete(true);
        // Nothing is waiting by now, so the second completion adds no event and the first status
        // stands.
        Spotlight.OnActionComplete(false);

        Assert.False(Spotlight.Instance.IsBusy);
        // The parts are added one after another, and the index is told to store the item once the
        // thumbnail has been given.
        Assert.Equal(["mars in marovialite-google.searchobjects", "Name Mars", "Description red,rot in en,de", "Keyword planet",
            "Keyword ares", "thumbnail mars.png", "index", "deleted False", "indexed True"], events);
    }

    [Fact]
    public void What_a_recognizer_hears_comes_out_as_events()
    {
        Host.Provide<ISpeechRecognizer>(new Recognizer());
        var speech = SpeechRecognition.Instance;
        speech.onSpeechRecognitionPartialResult += heard => events.Add("partly " + heard[0]);
        speech.onSpeechRecognitionResult += heard => events.Add(string.Join(" or ", heard));
        speech.onSpeechRecognitionError += (code, message) => events.Add($"{code} {message}");
        speech.Start("en");
        speech.Stop();
        Assert.Equal(["partly Nep", "Neptune or tune", "7 stopped"], events);
        // The recognizer throws when asked, and the front class turns that into False.
        Assert.False(speech.isAvailable());
    }

    [Fact]
    public void Activations_are_reported_without_tracking_the_user()
    {
        Host.Provide<ISocialSdk>(new SocialSdk(events));
        new SceneObject().AddComponent<FacebookInitializer>();
        LeaveAndReturn();
        // Tracking is switched off once, after the first activation. The return reports an
        // activation alone.
        Assert.Equal(["active", "tracking False", "active"], events);
    }

    [Fact]
    public void A_new_text_size_is_announced_once_on_return()
    {
        var settings = new UserSettings();
        Host.Provide<IUserSettings>(settings);
        new SceneObject().AddComponent<Accessibility>();
        // The percent format depends on the culture, which may put a space before the sign, so
        // three characters are compared.
        Accessibility.PreferredContentSizeChanged += () => events.Add($"{Accessibility.PreferredContentSizeMultiplier:P0}"[..3]);
        // Nothing has changed yet, so this return must stay silent. So must the last one, after
        // 130 percent has been announced.
        LeaveAndReturn();
        settings.FontScale = 1.3f;
        LeaveAndReturn();
        LeaveAndReturn();
        Assert.Equal(["130"], events);
    }

    [Fact]
    public void The_status_bar_takes_room_only_where_the_host_has_no_insets()
    {
        // Channels are held between 0 and 1 before scaling: red 2 gives FF, green 0.5 gives 80 and
        // blue -1 gives 00. The constant is larger than an int can hold, hence unchecked.
        Assert.Equal(unchecked((int)0xFFFF8000), AndroidStatusBar.ToARGB(new Color(2, 0.5f, -1, 1)));
        _ = new AndroidStatusBar();
        Assert.Equal(new Insets(0, 0, 20 * Utils.PixelScale(1), 0), SafeZones.CustomInsets!());
        // A safe area smaller than the 400 by 800 screen means that the host has insets of its
        // own. CustomInsets is asked again and now gives null, so room is not taken twice.
        Host.Provide(new DeviceInfo { SafeArea = new Rect(0, 80, 400, 720) });
        Assert.Null(SafeZones.CustomInsets!());
    }

    [Fact]
    public void Cloud_values_live_in_the_preferences()
    {
        var cloud = CloudManager.Instance;
        cloud.WriteDoubleValue("half", 0.5);
        cloud.WriteIntegerValue("count", 3);
        cloud.WriteStringValue("word", "abc");
        Assert.Equal("0.5", cloud.ReadCloudKeyStringValue("half", ""));
        // The text abc is no number, so reading it as a double returns the given default of 1.
        Assert.Equal((0.5, 1.0), (cloud.ReadLocalKeyDoubleValue("half", 1), cloud.ReadLocalKeyDoubleValue("word", 1)));
        // The local read finds the stored 3, while the cloud read of the same key returns its
        // default.
        Assert.Equal((3, 1), (cloud.ReadLocalKeyIntegerValue("count", 1), cloud.ReadCloudKeyIntegerValue("count", 1)));
    }

    /// <summary>
    /// Plays leaving the app and coming back, the moment when activation and text size are looked
    /// at again.
    /// </summary>
    static void LeaveAndReturn()
    {
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
    }

    /// <summary>Works, but fails when it is asked whether it does.</summary>
    sealed class Recognizer : ISpeechRecognizer
    {
        Action? hear, fail;

        public bool IsAvailable => throw new InvalidOperationException();

        public void RegisterCallbacks(SpeechRecognition.OnRecognitionError error, SpeechRecognition.OnRecognitionResult result,
            SpeechRecognition.OnPartialRecognitionResult partialResult)
        {
            // The combined delegate runs in the order added, so the partial result comes before
            // the full one, both within Start.
            hear = () => partialResult(["Nep"], 1);
            hear += () => result(["Neptune", "tune"], 2);
            fail = () => error(7, "stopped");
        }

        /// <summary>
        /// The callbacks must have been registered before Start or Stop, or the delegate is null
        /// and the call throws.
        /// </summary>
        public void Start(string localeId) => hear!();

        public void Stop() => fail!();
    }

    /// <summary>Writes down what it is given, and answers when the test says so.</summary>
    sealed class SearchIndex(List<string> events) : ISystemSearchIndex
    {
        /// <summary>
        /// The completion is not called here. The test ends the request through
        /// Spotlight.OnActionComplete, which lets it look at the busy state in between.
        /// </summary>
        public void IndexItems(Spotlight.OnIndexActionComplete completion) => events.Add("index");

        public void DeleteAllItems(Spotlight.OnIndexActionComplete completion) => events.Add("delete all");

        public void DeleteItems(string[] identifiers, Spotlight.OnIndexActionComplete completion) => events.Add("delete");

        public void AddItem(string identifier, string domain) => events.Add($"{identifier} in {domain}");

        public void AddAttribute(string identifier, ISystemSearchIndex.Field field, string text) => events.Add($"{field} {text}");

        public void AddAttribute(string identifier, ISystemSearchIndex.Field field, string[] texts, string[] languages) =>
            events.Add($"{field} {string.Join(',', texts)} in {string.Join(',', languages)}");

        public void AddThumbnail(string identifier, string path) => events.Add($"thumbnail {path}");
    }

    sealed class UserSettings : IUserSettings
    {
        public bool IsImperial => false;

        public float? FontScale { get; set; } = 1;
    }

    sealed class SocialSdk(List<string> events) : ISocialSdk
    {
        public bool IsInitialized { get; private set; }

        public void Initialize(Action ready)
        {
            // This is set before the callback runs, so code called by ready already sees the SDK
            // as initialized.
            IsInitialized = true;
            ready();
        }

        public void ActivateApp() => events.Add("active");

        public void SetAdvertiserTrackingEnabled(bool enabled) => events.Add($"tracking {enabled}");
    }
}
