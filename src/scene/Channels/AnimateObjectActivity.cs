using Liba;

/// <summary>Switches its object on and off, but never on under a parent that is off.</summary>
public sealed class AnimateObjectActivity : Component, IAnimationObject
{
    public EnvelopeBoolean curve = new();

    public float Length => curve.Length;

    public void ChangeTime(float time)
    {
        bool active = curve.Evaluate(time);
        if (!active || Transform.Parent?.SceneObject.ActiveInHierarchy != false)
            SceneObject.SetActive(active);
    }
}
