/// <summary>A rotation handed out frame by frame.</summary>
sealed class TurnMotion(float seconds) : GestureMotion<Quaternion>(seconds, Quaternion.Identity)
{
    protected override Quaternion Chain(Quaternion first, Quaternion then) => then * first;

    // By the arc tangent, which keeps its precision for the tiny turns of a slow drag.
    protected override Quaternion Part(Quaternion change, float share)
    {
        var axis = new Vector3(change.x, change.y, change.z);
        var sine = axis.Magnitude;
        if (sine == 0)
            return Quaternion.Identity;
        return Quaternion.AngleAxis(2 * MathF.Atan2(sine, change.w) * Scalar.Rad2Deg * share, axis / sine);
    }
}
