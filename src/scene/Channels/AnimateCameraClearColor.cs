using Liba;

/// <summary>Drives the background colour of the camera on its object.</summary>
public sealed class AnimateCameraClearColor : Component, IAnimationObject
{
    public AnimationCurve r = new(), g = new(), b = new();

    public float Length => r.Length;

    public void ChangeTime(float time) =>
        GetComponent<Camera>()?.BackgroundColor = new Color(r.Evaluate(time), g.Evaluate(time), b.Evaluate(time));
}
