/// <summary>Keeps a flat halo before a body's limb while some camera sees it.</summary>
public sealed class AtmosphereFake : Component
{
    bool _isVisible;

    /// <summary>The body; its scale is its radius.</summary>
    public Transform? TargetObject;

    public Camera? MainCamera;

    protected override void OnBecameVisible() => _isVisible = true;

    protected override void OnBecameInvisible() => _isVisible = false;

    protected override void Update()
    {
        if (!_isVisible || TargetObject is null || MainCamera is null)
            return;
        float radius = TargetObject.LocalScale.x;
        Outline.Of(TargetObject.Position, radius, MainCamera.Transform.Position, 0.2f * radius)?.Place(Transform);
    }
}
