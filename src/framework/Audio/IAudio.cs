namespace Tamu;

/// <summary>Sounds that do not ship with the app, by file name.</summary>
public interface ISoundArchive
{
    SoundClip? LoadSound(string fileName);
}

/// <summary>Interface sounds and background music, picked at random from a catalogue of categories.</summary>
public interface IAudio
{
    /// <summary>No callback counts as on.</summary>
    Func<bool>? IsSoundsOn { get; set; }

    /// <summary>No callback counts as on.</summary>
    Func<bool>? IsMusicOn { get; set; }

    /// <summary>The loudness scale of one-shot sounds.</summary>
    Func<float>? CustomVolume { get; set; }

    /// <summary>The JSON text of a catalogue that replaces the shipped one.</summary>
    Func<string?>? GetExternalCatalog { get; set; }

    Func<ISoundArchive?>? GetExternalAssetArchive { get; set; }

    /// <summary>True for a sound ("category/file") that should rather not be played now.</summary>
    Func<string, bool>? SkipSound { get; set; }

    /// <summary>Of the music.</summary>
    float Volume { get; set; }

    float InterfaceVolume { get; set; }

    /// <summary>The category that the music comes from.</summary>
    string BackgroundMusicName { get; set; }

    /// <summary>Reads the catalogue anew.</summary>
    void SetExternalAudio();

    void PlayOneOfCategory(string category);

    void PlayOneMusicOfCategory(string category);

    void PlayClick();

    void StopMusic();

    void StopSound();
}
