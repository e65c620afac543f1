/// <summary>Turns a belt about the Sun, the way the planets go.</summary>
/// <param name="speed">The period, in hundreds of days.</param>
public sealed class RotatePoints(MRNPointsMesh? cloud, float speed)
{
    public void Rotate(double jd)
    {
        double period = speed * 100;
        cloud?.Transform.Rotation = Quaternion.AngleAxis((float)((1 - jd % period / period) * 360), Vector3.Up);
    }
}
