/*
 * Checks how settings are loaded, saved and announced. A restart is played by two test hosts, one
 * after the other, over the same home folder, so that only what was stored there can carry over.
 * The other tests write raw preferences before States.Load, or listen to the change events.
 */
using Tamu.Interface;

namespace Tamu.Marovia.Tests;

public class StatesTests
{
    [Fact]
    public void Choices_and_the_date_survive_a_restart_and_the_hint_is_due_only_once()
    {
        using var home = new TempFolder();
        // The inner scope ends the first host before the second one opens the same folder.
        using (new TestHost(home: home.Path))
        {
            States.Load();
            // Nothing is stored yet, so these are the defaults, as is the date below.
            Assert.True(States.isNow && States.isOrreryMode && States.isSounds && States.isMusic && States.ShowStereoInfo);
            Assert.False(States.isMirroring || States.isAgreePolicy);
            Assert.Equal(2456400.5, States.LoadJD());

            // Dates need an interface to hold them. The assignments after it run left to right, so
            // now mode is off before the date is set.
            RecordingInterface.Create();
            (TimeMachineManager.Now, TimeMachineManager.JD) = (false, 2451545.123456);
            (States.isMusic, States.displayMode) = (false, States.DisplayMode.Anaglyph);
            States.isAgreePolicy = true;
        }

        using var again = new TestHost(home: home.Path);
        States.Load();
        RecordingInterface.Create();
        // ShowStereoInfo was true in the first run and is false here, though the test never writes
        // it.
        Assert.Equal((true, false, true, false), (States.isSounds, States.isMusic, States.isAgreePolicy, States.ShowStereoInfo));
        Assert.Equal("anaglyph", Styles.Instance.CurrentModeTag);
        // The tolerance of 1e-7 days is about 9 milliseconds.
        Assert.Equal(2451545.123456, TimeMachineManager.JD, 1e-7);
    }

    /// <summary>
    /// A stored DisplayMode of 2 is StereoTV, and it survives loading only in the last case.
    /// Without a second display, or with mirroring on, the mode falls back to Plain.
    /// </summary>
    [Theory]
    [InlineData(false, 0, ScreenStatus.Device, States.DisplayMode.Plain)]
    [InlineData(true, 1, ScreenStatus.Mirroring, States.DisplayMode.Plain)]
    [InlineData(true, 0, ScreenStatus.External, States.DisplayMode.StereoTV)]
    public void A_saved_stereo_TV_needs_a_second_display_that_does_not_mirror(
        bool secondDisplay, int mirroring, ScreenStatus status, States.DisplayMode mode)
    {
        using var host = new TestHost();
        if (secondDisplay)
            host.ConnectSecondDisplay(800, 600);
        // Both values must be in place before States.Load, which reads them.
        Preferences.Default.SetInt("Mirroring", mirroring);
        Preferences.Default.SetInt("DisplayMode", 2);

        States.Load();

        Assert.Equal((status, mode), (States.screenStatus, States.displayMode));
        Assert.Equal(status == ScreenStatus.External, ExternalScreenManager.HasExternalTexture);
    }

    /// <summary>
    /// Writing isSounds raises its event even when the value is unchanged, while displayMode stays
    /// silent.
    /// </summary>
    [Fact]
    public void Setting_the_same_value_again_is_announced_for_sound_but_not_for_the_display()
    {
        using var host = new TestHost();
        List<string> heard = [];
        States.OnSoundChanged += () => heard.Add("sound");
        States.OnDisplayModeChanged += () => heard.Add("display");

        (States.isSounds, States.displayMode) = (States.isSounds, States.displayMode);

        Assert.Equal(["sound"], heard);
    }
}
