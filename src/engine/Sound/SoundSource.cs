namespace Tamu.Engine;

/// <summary>Plays one clip at a time, and any number of one-shots over it.</summary>
public sealed class SoundSource : Component
{
    public SoundClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public bool Loop { get; set; }

    public bool IsPlaying => SoundMixer.IsPlaying(this);

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        Stop();
        SoundMixer.Play(this, Clip, 1, Loop);
    }

    public void PlayOneShot(SoundClip? clip, float volumeScale = 1) => SoundMixer.Play(this, clip, volumeScale, loop: false);

    public void Stop() => SoundMixer.Stop(this);

    protected override void OnDisable() => Stop();
}
