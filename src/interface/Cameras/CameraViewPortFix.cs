namespace Tamu.Interface;

/// <summary>Forces a viewport just before the camera on its object draws.</summary>
public class CameraViewPortFix : Component, IRenderHook
{
    /// <summary>In pixels.</summary>
    public Rect rect;

    public int Looks => rect.GetHashCode();

    protected override void OnBeforeRender() => Immediate.Viewport = rect;
}
