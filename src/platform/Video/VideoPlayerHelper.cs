using Tamu.Metrics;

namespace Tamu;

/// <summary>Finds out, once for an installation, whether movies really play on this device. Main thread only.</summary>
public static class VideoPlayerHelper
{
    public const string PreferencesIsSupportedKey = "Tamu.VideoPlayerHelper.IsSupported";

    const string DefaultMovie = "Test_Color.mp4";
    const int LastLevelWithoutVideo = 20;

    static List<Action<bool, bool>?> checkCompletions = [];

    static VideoPlayerHelper() =>
        Runtime.OnReset(() => (checkCompletions, IsSupported, TestMovieFileName) = ([], null, DefaultMovie));

    public static string PathToTestVideo => Path.Combine(Paths.ReadOnlyAssetsPath, "Video");

    public static string TestMovieFileName { get; set; } = DefaultMovie;

    /// <summary>Null until a check has ended in this run.</summary>
    public static bool? IsSupported { get; private set; }

    /// <param name="completion">Gets the answer, and whether it is fresh rather than the stored one.</param>
    public static void CheckIsSupported(Action<bool, bool>? completion)
    {
        checkCompletions.Add(completion);
        if (checkCompletions.Count > 1)
            return;

        if (PreferencesEx.HasKey(PreferencesIsSupportedKey))
            Answer(PreferencesEx.GetInt(PreferencesIsSupportedKey) != 0, isAsync: false);
        else if (Device.GetAndroidSDKInt() <= LastLevelWithoutVideo)
            Conclude(false);
        else
            VideoProbe.Run(Path.Combine(PathToTestVideo, TestMovieFileName), Conclude);
    }

    // A movie that did not start is a no for now only: a decoder may be installed later.
    static void Conclude(bool? outcome)
    {
        if (outcome is { } isSupported)
        {
            PreferencesEx.SetInt(PreferencesIsSupportedKey, isSupported ? 1 : 0);
            PreferencesEx.Save();
        }
        Answer(outcome == true, isAsync: true);
    }

    static void Answer(bool isSupported, bool isAsync)
    {
        Log.Info($"VideoPlayerHelper.CheckIsSupported: RESULT: {isSupported}");
        IsSupported = isSupported;
        (var waiting, checkCompletions) = (checkCompletions, []);
        foreach (var completion in waiting)
        {
            Analytics.LogEvent("Settings", "EngineVideoPlayerSupported", isSupported.ToString(), true);
            completion?.Invoke(isSupported, isAsync);
        }
    }
}
