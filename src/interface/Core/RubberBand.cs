namespace Tamu.Interface;

static class RubberBand
{
    /// <summary>
    /// How much of a drag the content follows: all within its ends, half just beyond one, nothing at half a window beyond.
    /// </summary>
    public static float Give(float overshoot, float window) =>
        overshoot == 0 ? 1 : window <= 0 ? 0.5f : MathF.Max(0.5f - overshoot / window, 0);
}
