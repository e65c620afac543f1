using Liba;

/// <summary>Lets a keyframe animation drive something on this object through one curve.</summary>
public abstract class AnimateByCurve : Component, IAnimationObject
{
    public AnimationCurve curve = new();

    public float Length => curve.Length;

    public void ChangeTime(float time) => Apply(curve.Evaluate(time));

    protected abstract void Apply(float value);
}
