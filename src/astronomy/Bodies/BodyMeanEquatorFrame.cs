namespace Tamu.Astronomy;

/// <summary>A body's equator, of date or frozen at an epoch. Without a body it is the ecliptic.</summary>
public class BodyMeanEquatorFrame : ReferenceFrame
{
    readonly IBodyMath? equatorObject;
    readonly double? freezeEpoch;

    /// <summary>
    /// The equator of <paramref name="equatorObject"/>; with <paramref name="freezeEpoch"/>, a Julian date, as it was
    /// then.
    /// </summary>
    public BodyMeanEquatorFrame(IBodyMath? equatorObject, double? freezeEpoch = null)
    {
        if (equatorObject is null)
            Log.Error("BodyMeanEquatorFrame.ctor.Null equatorObject");
        this.equatorObject = equatorObject;
        this.freezeEpoch = freezeEpoch;
    }

    /// <inheritdoc/>
    public QuaternionD getOrientation(double tjd) =>
        equatorObject?.GetEquatorOrientation(freezeEpoch ?? tjd) ?? QuaternionD.identity;
}
