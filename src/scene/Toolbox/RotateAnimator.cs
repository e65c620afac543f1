/// <summary>Turns its object about the forward axis in jerks, like the hand of a clock.</summary>
public sealed class RotateAnimator : Component
{
    double next_step;

    /// <summary>In degrees.</summary>
    public int step = 45;

    /// <summary>In seconds.</summary>
    public float step_time = 0.1f;

    protected override void Update()
    {
        if (Time.Elapsed <= next_step)
            return;
        Transform.LocalRotation *= Quaternion.AngleAxis(step, Vector3.Forward);
        next_step = Time.Elapsed + step_time;
    }
}
