namespace Tamu.Engine;

/// <summary>Curves, each driving one value, and events on one time line. An <see cref="AnimationPlayer"/> plays it.</summary>
public sealed class AnimationClip
{
    readonly List<(AnimationCurve Curve, Action<float> Apply)> tracks = [];
    readonly List<AnimationEvent> events = [];

    /// <summary>The time of the last key or event, in seconds.</summary>
    public float Length { get; private set; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public void SetCurve(AnimationCurve curve, Action<float> apply)
    {
        tracks.Add((curve, apply));
        Length = Math.Max(Length, curve.Length);
    }

    public void AddEvent(AnimationEvent happening)
    {
        events.Insert(events.FindLastIndex(earlier => earlier.Time <= happening.Time) + 1, happening);
        Length = Math.Max(Length, happening.Time);
    }

    /// <summary>
    /// The time of the first key or event after that time: a value that stands still between two keys may start to move
    /// there. Infinity when there is none.
    /// </summary>
    public float NextKeyAfter(float time)
    {
        float next = float.PositiveInfinity;
        foreach (var (curve, _) in tracks)
            next = Math.Min(next, curve.NextKeyAfter(time));
        foreach (var happening in events)
        {
            if (happening.Time > time)
                return Math.Min(next, happening.Time);
        }
        return next;
    }

    /// <summary>Gives every driven value what it has at that time. Raises no events.</summary>
    public void Sample(float time)
    {
        foreach (var (curve, apply) in tracks)
            apply(curve.Evaluate(time));
    }
}
