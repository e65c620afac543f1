/*
 * Plays one-shot interface sounds and a succession of background tracks through two sound sources.
 * A category call draws a name from the catalogue, and PlaySound then plays the clip at once or
 * starts a routine that loads the track and keeps it in tracks. Update drives the music: it counts
 * the silence between tracks, rests while one plays and fades out when music is switched off.
 * SetExternalAudio supplies the catalogue, so it must run before a category can play; OnCreate
 * calls it. Both fades share volumeFade, so a new one replaces the one under way.
 */
using Tamu.MathLib;

namespace Tamu;

/// <inheritdoc cref="IAudio"/>
public class Audio : Component, IAudio
{
    /// <summary>How loud a one-shot sounds, whatever the interface volume.</summary>
    public const float VOLUME_SCALE = 0.15f;

    const string Folder = "Sounds/";
    const float GapBetweenTracks = 0.2f;
    const float FadeTime = 1;
    const float FadedVolume = 0.01f;
    const float FadeInDelay = 2;

    public bool playMusicAutomatically = true;

    readonly SoundSource backgroundSource = new();
    readonly SoundSource interfaceSource = new();
    readonly AnimatedFloat volumeFade = new();

    // Each track is read once: the tracks take turns, and a track is several megabytes.
    readonly Dictionary<string, SoundClip> tracks = [];
    /// <summary>
    /// Raised with each new catalogue, so that a routine still reading for the old one can tell
    /// that its tracks are out of date.
    /// </summary>
    int catalogVersion;
    bool tracksAreRead;
    SoundCatalog? catalog;
    bool useExternalAudio;
    /// <summary>
    /// While a track loads the source is still silent; this keeps CountSilence from starting a
    /// second one.
    /// </summary>
    bool musicIsLoading;
    float playerStoppedTime;

    /// <summary>When the track playing ends, in seconds of <see cref="Time.Realtime"/>, unless a pause holds it back.</summary>
    double trackEndsAt = double.NaN;
    Routine? pendingFadeIn;

    public Func<bool>? IsSoundsOn { get; set; }

    public Func<bool>? IsMusicOn { get; set; }

    public Func<float>? CustomVolume { get; set; }

    public Func<string?>? GetExternalCatalog { get; set; }

    public Func<ISoundArchive?>? GetExternalAssetArchive { get; set; }

    public Func<string, bool>? SkipSound { get; set; }

    public string BackgroundMusicName { get; set; } = "Background";

    public float MaxVolume
    {
        get;
        // Lowering the limit does not touch the current Volume; it applies from the next time
        // Volume is set.
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public float Volume
    {
        get => backgroundSource.Volume;
        set => backgroundSource.Volume = Math.Clamp(value, 0, MaxVolume);
    }

    public float InterfaceVolume
    {
        get => interfaceSource.Volume;
        set => interfaceSource.Volume = value;
    }

    bool MusicIsOn => IsMusicOn?.Invoke() ?? true;

    public void SetExternalAudio()
    {
        string? external = GetExternalCatalog?.Invoke();
        useExternalAudio = !string.IsNullOrEmpty(external);
        // The same name may stand for another clip in the new catalogue.
        tracks.Clear();
        (catalogVersion, tracksAreRead) = (catalogVersion + 1, false);
        catalog = new SoundCatalog(useExternalAudio ? external : Resources.Load<TextAsset>(Folder + "sounds")?.Text);
    }

    public void PlayOneOfCategory(string category) => PlayOneOfCategory(category, oneShot: true);

    public void PlayOneMusicOfCategory(string category) => PlayOneOfCategory(category, oneShot: false);

    public void PlayClick() => PlayOneOfCategory("Buttons");

    public void PlayNextMusic()
    {
        if (!musicIsLoading && playMusicAutomatically)
            PlayOneMusicOfCategory(BackgroundMusicName);
    }

    /// <summary>Plays "category/file" without asking the catalogue.</summary>
    public void PlaySound(string name, bool oneShot)
    {
        // The division cancels the source's own volume: at 0.5 the scale is 0.3, and 0.3 times 0.5
        // is 0.15 again. The test above zero also keeps the divisor valid. A CustomVolume result
        // is used undivided.
        if (oneShot && (IsSoundsOn?.Invoke() ?? true) && InterfaceVolume > 0)
            interfaceSource.PlayOneShot(LoadClip(name), CustomVolume?.Invoke() ?? VOLUME_SCALE / InterfaceVolume);
        else if (!oneShot && MusicIsOn)
            StartRoutine(LoadAndPlayMusic(name));
    }

    public void StopMusic() => backgroundSource.Stop();

    public void StopSound() => interfaceSource.Stop();

    protected override void OnCreate()
    {
        SceneObject.Add(backgroundSource);
        SceneObject.Add(interfaceSource);
        SetExternalAudio();
        if (MusicIsOn)
            Volume = MaxVolume;
    }

    protected override void Update()
    {
        bool musicIsOn = MusicIsOn;
        // The check on Processing in the last branch keeps the fade-out from starting over in each
        // frame.
        if (musicIsOn && !backgroundSource.IsPlaying)
            CountSilence();
        else if (musicIsOn && Time.Realtime < trackEndsAt && !SoundMixer.Paused)
            Rest.WakeBy(trackEndsAt + GapBetweenTracks);
        else if (!musicIsOn && backgroundSource.IsPlaying && !volumeFade.Processing)
            Fade(Volume, FadedVolume, FinishFadeOut);

        if (volumeFade.Processing)
            StepFade();
        // Asked again because the step above may have ended the fade.
        if (volumeFade.Processing)
            Rest.WakeBy(Time.Realtime);
        if (!musicIsOn)
            playerStoppedTime = 0;
    }

    protected override void OnPause(bool paused)
    {
        // A fade-in still waiting from an earlier resume would otherwise release the mixer during
        // the new pause.
        pendingFadeIn?.Stop();
        if (paused)
        {
            SoundMixer.Paused = true;
            Volume = 0;
        }
        else
        {
            // The mixer stays paused through the delay; FadeIn releases it.
            pendingFadeIn = StartAfter(FadeInDelay, FadeIn);
        }
    }

    void PlayOneOfCategory(string category, bool oneShot)
    {
        if (catalog is null)
            Log.Info($"Cant play {category} audio, sounds json doesnt exist");
        else if (catalog.Draw(category, SkipSound) is { } name)
            PlaySound(name, oneShot);
    }

    /// <summary>
    /// An external archive is asked by file name alone, "Buttons/tap" becoming "tap"; packaged
    /// sounds need the whole path.
    /// </summary>
    SoundClip? LoadClip(string name) => useExternalAudio
        ? GetExternalAssetArchive?.Invoke()?.LoadSound(Path.GetFileName(name))
        : Resources.Load<SoundClip>(Folder + name);

    IEnumerator<Wait> LoadAndPlayMusic(string name)
    {
        if (!tracks.TryGetValue(name, out SoundClip? track) || track.IsDestroyed)
        {
            musicIsLoading = true;
            // An external clip is loaded on the spot and wrapped in a finished task, so both kinds
            // take the same path below.
            var reading = useExternalAudio ? Task.FromResult(LoadClip(name)) : Resources.ReadInBackground<SoundClip>(Folder + name);
            yield return Wait.For(reading);

            musicIsLoading = false;
            track = reading.Result;
            if (track is not null)
                tracks[name] = track;
        }

        playerStoppedTime = 0;
        backgroundSource.Clip = track;
        backgroundSource.Play();
        // A track of 180 seconds started at 50 ends at 230, and Update asks to be woken at 230.2.
        // Without a track the end is now.
        trackEndsAt = Time.Realtime + (track?.Length ?? 0);
        if (!tracksAreRead && !useExternalAudio)
        {
            tracksAreRead = true;
            StartRoutine(ReadOtherTracks(catalogVersion));
        }
    }

    // The other packaged tracks are read while the first plays, so that taking turns never waits for the disk.
    IEnumerator<Wait> ReadOtherTracks(int version)
    {
        foreach (string name in catalog?.Names(BackgroundMusicName) ?? [])
        {
            if (tracks.ContainsKey(name))
                continue;
            var reading = Resources.ReadInBackground<SoundClip>(Folder + name);
            yield return Wait.For(reading);
            // The catalogue may have changed during the wait, and LoadAndPlayMusic may have stored
            // the same track, hence the version check and TryAdd.
            if (version == catalogVersion && reading.IsCompletedSuccessfully && reading.Result is { } track)
                tracks.TryAdd(name, track);
        }
    }

    void CountSilence()
    {
        // The second condition looks one frame ahead: at 0.19 seconds with a frame of 0.016 the
        // gap counts as over now.
        bool gapIsOver = playerStoppedTime > GapBetweenTracks
            || (playerStoppedTime < GapBetweenTracks && playerStoppedTime + Time.Delta >= GapBetweenTracks);
        if (!gapIsOver || catalog?.Has(BackgroundMusicName) != true || SoundMixer.Paused)
        {
            playerStoppedTime += Time.Delta;
            if (playerStoppedTime < GapBetweenTracks)
                Rest.WakeBy(Time.Realtime + GapBetweenTracks - playerStoppedTime);
            return;
        }

        playerStoppedTime = 0;
        // The callback is removed first, so that a fade-out under way cannot run FinishFadeOut and
        // stop the track about to start.
        volumeFade.OnFinish = null;
        volumeFade.StopAnimation();
        Volume = MaxVolume;
        PlayNextMusic();
    }

    void FadeIn()
    {
        Fade(0, MaxVolume, null);
        SoundMixer.Paused = false;
    }

    void Fade(float from, float to, Action? finished)
    {
        // Set at each start, null included, so that a fade-in does not inherit the callback of an
        // interrupted fade-out.
        volumeFade.OnFinish = finished is null ? null : new(finished);
        volumeFade.StartAnimation(to, from, Curve.NonLinear, FadeTime);
        // A fade is heard, not seen: no picture keeps the frames going while it runs, and a loop resting through it would
        // step the volume once a second.
        Rest.WakeBy(Time.Realtime);
    }

    // The step that ends a fade runs its callback, whose volume must stand.
    void StepFade()
    {
        // Without a callback the last value is written too, so a fade-in arrives at its target.
        float value = volumeFade.Update(Time.Delta);
        if (volumeFade.Processing || volumeFade.OnFinish is null)
            Volume = value;
    }

    void FinishFadeOut()
    {
        backgroundSource.Stop();
        // Restored once the source is silent, so that the next track does not begin at
        // FadedVolume.
        Volume = MaxVolume;
    }
}
