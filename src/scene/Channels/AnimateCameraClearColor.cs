using Liba;

/// <summary>Drives the background colour of the camera on its object.</summary>
public sealed class AnimateCameraClearColor : Component, IAnimationObject
{
    public AnimationCurve r = new(), g = new(), b = new();

    public float Length => r.Length;

    Camera? Camera => field ??= GetComponent<Camera>();

    /// <summary>Writes only a change, so that an animation that holds still writes nothing.</summary>
    public void ChangeTime(float time)
    {
        var color = new Color(r.Evaluate(time), g.Evaluate(time), b.Evaluate(time));
        if (Camera is { } camera && camera.BackgroundColor != color)
            camera.BackgroundColor = color;
    }
}
