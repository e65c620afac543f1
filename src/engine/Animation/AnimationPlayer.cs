namespace Tamu.Engine;

/// <summary>Plays named clips, one at a time on each layer. They advance late in the frame, after every update.</summary>
/// <remarks>However long a frame is, each event that it passes is raised, in order, after the curves have been applied.</remarks>
public sealed class AnimationPlayer : Component
{
    readonly List<Playback> playing = [];
    readonly List<Playback> advancing = [];

    public bool IsPlayingAny => playing.Count > 0;

    public bool IsPlaying(string name) => Find(name) is not null;

    /// <summary>Starts a clip from its beginning, in place of any that has its name or its layer.</summary>
    public void Play(string name, AnimationClip clip, int layer = 0, WrapMode wrapMode = WrapMode.Once)
    {
        playing.RemoveAll(other => other.Name == name || other.Layer == layer);
        playing.Add(new Playback(name, clip, layer, wrapMode));
    }

    /// <summary>Leaves the clip's values where they are.</summary>
    public void Stop(string name) => playing.RemoveAll(playback => playback.Name == name);

    /// <summary>Stops the clip on its last values, without raising the events it has not reached.</summary>
    public void Finish(string name)
    {
        if (Find(name) is not { } playback)
            return;
        playing.Remove(playback);
        playback.Clip.Sample(playback.Clip.Length);
    }

    // Handlers may play and stop clips, so the frame works through a copy of the list.
    protected override void LateUpdate()
    {
        advancing.Clear();
        advancing.AddRange(playing);
        foreach (var playback in advancing)
        {
            if (playing.Contains(playback))
                Advance(playback);
        }
    }

    Playback? Find(string name)
    {
        foreach (var playback in playing)
        {
            if (playback.Name == name)
                return playback;
        }

        return null;
    }

    void Advance(Playback playback)
    {
        float length = playback.Clip.Length;
        bool loops = playback.WrapMode == WrapMode.Loop && length > 0;
        playback.Time += Time.Delta;
        playback.Clip.Sample(loops ? playback.Time % length : playback.Time);
        RaiseEvents(playback);
        while (loops && playback.Time >= length)
        {
            playback.Time -= length;
            playback.NextEvent = 0;
            RaiseEvents(playback);
        }

        if (playback.WrapMode == WrapMode.Once && playback.Time >= length)
            playing.Remove(playback);
        else if (playing.Contains(playback))
            WakeForNextKey(playback, loops);
    }

    // A clip that holds a value still, as a text shown for a while before it fades, changes again at its next key or
    // event, which a resting host would otherwise find only at its next look.
    static void WakeForNextKey(Playback playback, bool loops)
    {
        float length = playback.Clip.Length, time = loops ? playback.Time % length : playback.Time;
        float next = playback.Clip.NextKeyAfter(time);
        if (loops && float.IsPositiveInfinity(next))
            next = length;
        if (float.IsFinite(next))
            Rest.WakeBy(Time.Realtime + (next - time));
    }

    void RaiseEvents(Playback playback)
    {
        var events = playback.Clip.Events;
        while (playback.NextEvent < events.Count && playing.Contains(playback))
        {
            var due = events[playback.NextEvent];
            if (due.Time > playback.Time)
                return;
            playback.NextEvent++;
            due.Handler(due);
        }
    }

    sealed class Playback(string name, AnimationClip clip, int layer, WrapMode wrapMode)
    {
        public readonly string Name = name;
        public readonly AnimationClip Clip = clip;
        public readonly int Layer = layer;
        public readonly WrapMode WrapMode = wrapMode;
        public float Time;
        public int NextEvent;
    }
}
