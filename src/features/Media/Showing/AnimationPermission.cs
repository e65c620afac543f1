namespace Tamu.Interface.Media;

/// <summary>A subclass can hold the cross-fades of an <see cref="AlphaAnimator"/> still.</summary>
public class AnimationPermission : Component
{
    public virtual bool AnimationAllowed => true;
}
