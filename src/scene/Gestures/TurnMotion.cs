/// <summary>A rotation handed out frame by frame.</summary>
sealed class TurnMotion(float seconds) : GestureMotion<Quaternion>(seconds, Quaternion.Identity)
{
    /// <summary>
    /// The later turn stands on the left, because a quaternion product applies its right factor
    /// first.
    /// </summary>
    protected override Quaternion Chain(Quaternion first, Quaternion then) => then * first;

    protected override Quaternion Part(Quaternion change, float share)
    {
        // Takes the short way round: 270 degrees counts as -90, so half of it is -45.
        change.ToAngleAxis(out float degrees, out var axis);
        return Quaternion.AngleAxis((degrees > 180 ? degrees - 360 : degrees) * share, axis);
    }
}
