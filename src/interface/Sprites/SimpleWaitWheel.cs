namespace Tamu.Interface;

/// <summary>A sprite that turns clockwise while something is awaited.</summary>
public class SimpleWaitWheel : Sprite
{
    /// <summary>Half turns per second.</summary>
    public float Speed = 1;

    protected override void Update() =>
        Transform.LocalEulerAngles = new Vector3(0, 0, -((long)(Time.Elapsed * Speed * 180) % 360));
}
