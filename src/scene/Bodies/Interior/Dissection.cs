/// <summary>On the root of a cut-away model: plays the clip that opens it, forwards or backwards.</summary>
public sealed class Dissection : Component
{
    /// <summary>From the closed pose to the open one.</summary>
    public AnimationClip Opening = new();

    /// <summary>1 opens, -1 closes.</summary>
    public float Speed;

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    public bool HasClosed => Speed < 0 && Position <= 0;

    protected override void OnCreate() => Opening.Sample(0);

    protected override void Update()
    {
        Position = Math.Clamp(Position + Speed * Time.Delta, 0, Opening.Length);
        Opening.Sample(Position);
    }
}
