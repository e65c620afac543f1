/// <summary>How far a pinch takes the camera: gently close to a body, in great strides once it is a dot.</summary>
static class PinchLaw
{
    const double NearOvershoot = 0.97;
    const double FarOvershoot = 1.4;

    /// <summary>The distance after the fingers have spread by some pixels. Past the limits it gives like a rubber band.</summary>
    public static double Zoom(double distance, float spread, float screenSize, double min, double max)
    {
        var (nearest, farthest) = (min * NearOvershoot, max * FarOvershoot);
        var aim = Math.Min(Math.Max(distance * Math.Exp(-spread * RatePerPixel(screenSize)), nearest), farthest);
        var overshoot = aim < min ? (min - aim) / (min - nearest) : (aim - max) / (farthest - max);
        var give = 1 - Math.Clamp(overshoot / 2, 0, 1);

        // A step that would end past a limit is held back as a whole, down to a quarter at the farthest it may go.
        return distance + (aim - distance) * give * give;
    }

    static double RatePerPixel(float screenSize)
    {
        var room = 1 / (screenSize + 1.0);
        var rate = 0.01 * room * room;
        if (1 - room < 0.0001)
            return rate * (2.5 - 0.00015 * (1 - room));
        return room < 0.35 ? rate * (4 - 3 * room * room / 0.1225) : rate;
    }
}
