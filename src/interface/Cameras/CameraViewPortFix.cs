namespace Tamu.Interface;

/// <summary>Forces a viewport just before the camera on its object draws.</summary>
public class CameraViewPortFix : Component
{
    /// <summary>In pixels.</summary>
    public Rect rect;

    protected override void OnBeforeRender() => Immediate.Viewport = rect;
}
