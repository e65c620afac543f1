/*
 * Tests the video support check by acting as the decoder itself and handing out one fake movie.
 * Each test sets the movie's frame or error, asks through VideoPlayerHelper, runs the host's clock
 * and compares the collected answers. The second value of an answer tells whether it was flagged
 * as asynchronous.
 */
namespace Tamu.Tests;

public sealed class VideoProbeTests : IDisposable, IVideoDecoder
{
    static readonly Color32 Green = new(0, 255, 0, 255), Blue = new(0, 0, 255, 255);

    readonly TestHost app = new();
    readonly Movie movie = new();
    readonly List<(bool IsSupported, bool IsAsync)> answers = [];

    public VideoProbeTests() => Host.Provide<IVideoDecoder>(this);

    public void Dispose() => app.Dispose();

    IVideoPlayer IVideoDecoder.Open(string path) => movie;

    /// <summary>The quadrant meant to be red is given these red and blue levels; a colour may be off by less than a fifth.</summary>
    [Theory]
    [InlineData(230, 0, true, 0.6)]
    [InlineData(0, 255, false, 4.3)]
    [InlineData(153, 0, false, 4.3)]
    public void All_who_wait_get_the_answer_and_later_callers_the_stored_one(byte red, byte blue, bool rightColors, double seconds)
    {
        // 230 is 25 below full red and passes; 153 is 102 below, more than a fifth of 255 (51),
        // and fails.
        movie.Frame = new Picture(2, 2, [Blue, Green, new(255, 255, 255, 255), new(red, 20, blue, 255)]);
        Ask();
        Ask();
        // Stopping 0.4 seconds early proves that nobody is answered before the verdict, which
        // comes within the next 0.4.
        app.Run(seconds - 0.4);
        Assert.Empty(answers);
        app.Run(0.4);
        Ask();
        Assert.Equal([(rightColors, true), (rightColors, true), (rightColors, false)], answers);
        Assert.True(movie.IsClosed);
    }

    [Theory]
    [InlineData("no such file", 0.1)]
    [InlineData(null, 11)]
    public void A_movie_that_never_starts_is_a_no_that_is_not_stored(string? error, double seconds)
    {
        movie.Error = error;
        Ask();
        app.Run(seconds);
        Assert.Equal([(false, true)], answers);
        // With no stored key, a passing failure cannot mark the device as unsupported for good.
        Assert.False(PreferencesEx.HasKey(VideoPlayerHelper.PreferencesIsSupportedKey));
    }

    [Fact]
    public void An_old_system_is_not_even_tried()
    {
        Host.Provide(new DeviceInfo { AndroidSdkLevel = 19 });
        Ask();
        Ask();
        // No time is run here, yet the first answer is still flagged asynchronous and only the
        // second is not.
        Assert.Equal([(false, true), (false, false)], answers);
    }

    void Ask() => VideoPlayerHelper.CheckIsSupported((isSupported, isAsync) => answers.Add((isSupported, isAsync)));

    sealed class Movie : IVideoPlayer
    {
        public Picture? Frame { get; set; }

        public string? Error { get; set; }

        public bool IsClosed { get; private set; }

        public void Play() => Assert.NotNull(Frame);

        public void Dispose() => IsClosed = true;
    }
}
