namespace Tamu.Engine;

public enum ClearMode { SolidColor, Depth, Nothing }

/// <summary>Draws the layers of its mask as seen along its object's z axis. Enabled cameras draw in order of depth.</summary>
/// <remarks>
/// Renderers draw by render queue, then sorting order, then from far to near, then in hierarchy order. A perspective camera
/// does not cut at its near and far planes, which only spread the depth buffer; an orthographic one does.
/// Screen points are pixels from the target's bottom left, viewport points run from 0 to 1 across the camera's rectangle,
/// and the z of both is the distance in front of the camera.
/// </remarks>
public sealed partial class Camera : Component
{
    [ProcessWide("emptied as the stop disables every object")]
    static readonly List<Camera> enabledCameras = [];

    float? aspect;
    Matrix4x4? projection;

    public static IReadOnlyList<Camera> All => enabledCameras;

    /// <summary>The camera that is drawing now, if any.</summary>
    [field: ProcessWide("put back when each camera has drawn")]
    public static Camera? Current { get; private set; }

    public float Depth { get; set; }
    public ClearMode ClearMode { get; set; }
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>One bit a layer.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000;

    /// <summary>Orders by how far ahead an object's origin is, not by its distance. Orthographic cameras always do.</summary>
    public bool SortsByDepth { get; set; }

    /// <summary>Null draws on the display.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public int TargetDisplay { get; set; }

    /// <summary>The part of the target that it draws in, from 0 to 1.</summary>
    public Rect Rect { get; set; } = Rect.Unit;

    /// <summary>The same in whole pixels, cut to the target.</summary>
    public Rect PixelRect
    {
        get => Viewport;
        set
        {
            var size = Vector2.Max(((Rect)Target.Bounds).Size, Vector2.One);
            Rect = new Rect(value.Position / size, value.Size / size);
        }
    }

    public int PixelWidth => Viewport.Width;
    public int PixelHeight => Viewport.Height;

    /// <summary>Width over height; follows the viewport until set.</summary>
    public float Aspect
    {
        get => aspect ?? (Viewport is { IsEmpty: false } area ? (float)area.Width / area.Height : 1);
        set => aspect = value;
    }

    /// <summary>Follows the camera's settings until set.</summary>
    public Matrix4x4 ProjectionMatrix { get => projection ?? DefaultProjection(); set => projection = value; }

    /// <summary>Into view space, where the camera looks down -z. The scale of the camera's object plays no part.</summary>
    public Matrix4x4 WorldToCameraMatrix => View.ToMatrix();

    Pose CameraToWorld
    {
        get
        {
            ref readonly var world = ref Transform.WorldPose;
            var mirrored = Pose.From(Vector3.Zero, Transform.Rotation, new(1, 1, -1));
            return mirrored with { M03 = world.M03, M13 = world.M13, M23 = world.M23 };
        }
    }

    internal Pose View => CameraToWorld.Inverse;

    RenderTarget Target => new(TargetTexture.IsAlive() ? TargetTexture : null, TargetDisplay);

    internal PixelRect Viewport
    {
        get
        {
            var bounds = Target.Bounds;
            var size = new Vector2(bounds.Width, bounds.Height);
            return Engine.PixelRect.Round(new Rect(Rect.Position * size, Rect.Size * size)).Intersect(bounds);
        }
    }

    public void ResetAspect() => aspect = null;

    public void ResetProjectionMatrix() => projection = null;

    /// <summary>Takes over every setting of another camera, and its place in the world.</summary>
    public void CopySettingsFrom(Camera source)
    {
        (Depth, ClearMode, BackgroundColor) = (source.Depth, source.ClearMode, source.BackgroundColor);
        (CullingMask, SortsByDepth) = (source.CullingMask, source.SortsByDepth);
        (FieldOfView, Orthographic, OrthographicSize) = (source.FieldOfView, source.Orthographic, source.OrthographicSize);
        (NearClip, FarClip) = (source.NearClip, source.FarClip);
        (TargetTexture, TargetDisplay, Rect) = (source.TargetTexture, source.TargetDisplay, source.Rect);
        (Transform.Position, Transform.Rotation) = (source.Transform.Position, source.Transform.Rotation);
        CopyFrom(source);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = CameraToWorld.InverseMultiplyPoint(world);
        var clip = ProjectionMatrix * new Vector4(view.x, view.y, view.z, 1);
        return clip.w == 0 ? Vector3.Zero : new((clip.x / clip.w + 1) / 2, (clip.y / clip.w + 1) / 2, -view.z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 point)
    {
        var area = Viewport;
        return new(area.X + point.x * area.Width, area.Y + point.y * area.Height, point.z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 point)
    {
        var area = Viewport;
        return new((point.x - area.X) / Math.Max(area.Width, 1), (point.y - area.Y) / Math.Max(area.Height, 1), point.z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point) => CameraToWorld.MultiplyPoint(ViewportToView(point));
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));
    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    /// <summary>The ray through a screen point, starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var at = ScreenToViewportPoint(point);
        var direction = ViewportToView(at with { z = 1 }) - ViewportToView(at);
        return new Ray(ViewportToWorldPoint(at with { z = NearClip }), CameraToWorld.MultiplyVector(direction));
    }

    protected override void OnEnable() => enabledCameras.Add(this);

    protected override void OnDisable() => enabledCameras.Remove(this);

    protected internal override void CopyFrom(Component source) =>
        (aspect, projection) = (((Camera)source).aspect, ((Camera)source).projection);

    // Solved without the depth row, which says nothing useful when the far plane is at infinity.
    Vector3 ViewportToView(Vector3 point)
    {
        var m = ProjectionMatrix;
        float z = -point.z, w = m.m32 * z + m.m33;
        return new(((2 * point.x - 1) * w - m.m02 * z - m.m03) / m.m00, ((2 * point.y - 1) * w - m.m12 * z - m.m13) / m.m11, z);
    }

    Matrix4x4 DefaultProjection()
    {
        float halfWidth = OrthographicSize * Aspect;
        return Orthographic
            ? Matrix4x4.Ortho(-halfWidth, halfWidth, -OrthographicSize, OrthographicSize, NearClip, FarClip)
            : Matrix4x4.Perspective(FieldOfView, Aspect, NearClip, FarClip);
    }
}
