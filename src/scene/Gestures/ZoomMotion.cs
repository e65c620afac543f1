/// <summary>A factor on the camera's distance, handed out frame by frame; as even over ten powers of ten as over one.</summary>
sealed class ZoomMotion(float seconds) : GestureMotion<double>(seconds, 1)
{
    protected override double Chain(double first, double then) => first * then;

    protected override double Part(double change, float share) => Math.Pow(change, share);
}
