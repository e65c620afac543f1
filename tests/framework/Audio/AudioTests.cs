/*
 * Plays music and clicks through an Audio component whose catalogue, sound archive and music
 * switch are supplied by the test class itself. LoadSound makes up a clip for a requested name and
 * notes the name, so the tests can tell which track is playing and how often one was read. Time
 * passes only through App, either in runs of seconds or frame by frame, and volumes are compared
 * at chosen moments of a fade.
 */
namespace Tamu.Tests;

public class AudioTests : EngineTest, ISoundArchive
{
    const int SampleRate = 1000;

    readonly List<string> loaded = [];
    readonly Dictionary<SoundClip, string> names = [];
    readonly Audio audio;
    bool musicOn = true;

    /// <summary>
    /// The switch is a closure over musicOn, so a test turns the music off by setting the field.
    /// The 7 among the buttons is not a name, and the click must work in spite of it.
    /// </summary>
    public AudioTests() => audio = Spawn(new Audio
    {
        IsMusicOn = () => musicOn,
        GetExternalCatalog = () => """{"Buttons": ["click", 7], "Background": ["a", "b"]}""",
        GetExternalAssetArchive = () => this,
    });

    SoundSource Music => audio.GetComponent<SoundSource>()!;

    /// <summary>Three seconds at half of full scale.</summary>
    public SoundClip LoadSound(string fileName)
    {
        loaded.Add(fileName);
        // Each pair of bytes, 0 and 0x40, is one 16-bit sample of 0x4000, or 16384 of 32768. The
        // 6000 bytes are 3000 samples, which last three seconds at 1000 a second.
        var clip = new SoundClip(Enumerable.Range(0, 6 * SampleRate).Select(i => (byte)(i % 2 * 0x40)).ToArray(), 1, SampleRate);
        names[clip] = fileName;
        return clip;
    }

    [Fact]
    public void Tracks_follow_each_other_never_repeat_and_are_read_once()
    {
        var played = new List<string>();
        bool wasPlaying = false;
        for (int step = 0; step < 130; step++)
        {
            App.Run(0.1);
            // A track is counted when silence turns into playing, so a step must see the pause
            // between two tracks. Thirteen seconds hold four or five tracks of three seconds, and
            // either may come first.
            if (Music.IsPlaying && !wasPlaying)
                played.Add(names[Music.Clip!]);
            wasPlaying = Music.IsPlaying;
        }

        Assert.Matches("^(ababa?|babab?)$", string.Concat(played));
        Assert.Equal(["a", "b"], loaded.Order());
    }

    [Fact]
    public void Music_that_is_switched_off_fades_out_and_comes_back_at_full_volume()
    {
        audio.MaxVolume = 0.5f;
        App.Run(0.5);
        musicOn = false;
        App.Run(0.5);
        Assert.Equal(0.255, audio.Volume, 0.02);
        App.Run(0.6);
        // The volume is back at its maximum once the music has stopped, so the next track does not
        // start faded.
        Assert.Equal((false, 0.5f), (Music.IsPlaying, audio.Volume));

        musicOn = true;
        App.Run(0.15);
        Assert.False(Music.IsPlaying);
        App.Run(0.15);
        Assert.True(Music.IsPlaying);
    }

    // A window's loop that rests between frames: nothing is drawn for the music, so only the fade can keep the frames going.
    [Fact]
    public void Music_that_is_switched_off_fades_out_as_smoothly_while_the_loop_rests_and_then_lets_it_rest()
    {
        audio.MaxVolume = 0.5f;
        App.Run(0.5);
        musicOn = false;
        // This step lets the component notice the switch, so the fade is already under way when
        // the rests are added up.
        App.Step();
        double rested = 0;
        for (int frame = 1; frame < 30; frame++)
        {
            App.Clock.Advance(TestHost.FrameTime);
            // Rest returns how long the loop may sleep. A sum of zero means the fade asked for the
            // next frame at once, each time.
            rested += App.Rest(longest: 1);
        }
        Assert.Equal(0, rested, 9);
        Assert.Equal(0.255, audio.Volume, 0.02);

        for (int frame = 0; frame < 60; frame++)
        {
            App.Clock.Advance(TestHost.FrameTime);
            App.Rest(longest: 1);
        }
        Assert.False(Music.IsPlaying);
        // With the music stopped nothing asks for a frame, so the full second allowed is granted.
        Assert.Equal(1, App.Rest(longest: 1), 6);
    }

    [Fact]
    public void Sound_fades_in_two_seconds_after_the_last_return()
    {
        App.Run(0.5);
        StayAway(TimeSpan.Zero);
        App.Run(1.5);
        StayAway(TimeSpan.Zero);
        App.Run(1.9);
        // By now 3.4 seconds have passed since the first return but 1.9 since the second, so the
        // wait must have started anew.
        Assert.Equal((true, 0), (SoundMixer.Paused, audio.Volume));
        App.Run(1.2);
        Assert.Equal((false, 1), (SoundMixer.Paused, audio.Volume));
    }

    [Theory]
    [InlineData(true, 1, 0.075)]
    [InlineData(true, 0.3, 0.075)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 1, 0)]
    public void A_click_is_equally_loud_at_any_volume_unless_it_is_off(bool on, float volume, double level)
    {
        audio.IsSoundsOn = () => on;
        audio.InterfaceVolume = volume;
        audio.PlayClick();
        float[] output = new float[512];
        SoundMixer.Mix(output);
        // The clip is constant at 0.5, so the last sample stands for the whole click; 0.075 is
        // 0.15 of it.
        Assert.Equal(level, output[^1], 0.002);
    }

    [Fact]
    public void A_packaged_track_is_read_while_frames_go_on()
    {
        Ship("Resources/Sounds/sounds.json", """{"Background": ["tune"]}""");
        AtomicFile.Write(Assets["Resources/Sounds/Background/tune.wav"],
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 100, 0, 0, 0, 200, 0, 0, 0, 2, 0, 16, 0,
            .. "data"u8, 200, 0, 0, 0, .. new byte[200],
        ]);
        // Without an external catalogue the shipped one is used, and SetExternalAudio has to run
        // again to read it. A clip from LoadSound would last three seconds, so the length of 1
        // shows that the packaged file was played.
        audio.GetExternalCatalog = null;
        audio.SetExternalAudio();
        App.StepUntil(() => Music.IsPlaying);
        Assert.Equal(1, Music.Clip!.Length);
    }

    [Fact]
    public void A_corrupt_catalogue_means_silence()
    {
        audio.GetExternalCatalog = () => "{\"Buttons\": [";
        audio.SetExternalAudio();
        audio.PlayClick();
        App.Run(1);
        // Nothing loaded also means that the catalogue given in the constructor is no longer in
        // use.
        Assert.Empty(loaded);
        Assert.StartsWith("Audio: the catalogue", Assert.Single(App.Errors));
    }
}
