namespace Tamu.Engine;

/// <summary>A scene object's place: position, rotation and scale relative to its parent.</summary>
/// <remarks>
/// World values are composed in double precision, and only when something above them has changed: a value set again as it
/// was is no change, since many are set every frame.
/// </remarks>
public sealed partial class Transform
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Pose worldPose;
    Quaternion worldRotation;
    bool stale = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            bool same = localPosition == value;
            localPosition = value;
            if (!same)
                Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            bool same = localRotation == value;
            localRotation = value;
            if (!same)
                Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            bool same = localScale == value;
            localScale = value;
            if (!same)
                Invalidate();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    /// <summary>From this object's axes to the world's.</summary>
    public ref readonly Pose WorldPose
    {
        get
        {
            Refresh();
            return ref worldPose;
        }
    }

    public Vector3 Position
    {
        get => WorldPose.Translation;
        set => LocalPosition = parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales from the root; inexact for a turned child of an unevenly scaled parent.</summary>
    public Vector3 WorldScale => parent is null ? localScale : Vector3.Scale(parent.WorldScale, localScale);

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    public Matrix4x4 LocalToWorld => WorldPose.ToMatrix();

    public Vector3 TransformPoint(Vector3 local) => WorldPose.MultiplyPoint(local);

    public Vector3 InverseTransformPoint(Vector3 world) => WorldPose.InverseMultiplyPoint(world);

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Inverse(Rotation) * world;

    /// <summary>Turns the forward axis towards a world point; does nothing at the point itself.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var direction = target - Position;
        if (direction != Vector3.Zero)
            Rotation = Quaternion.LookRotation(direction, up ?? Vector3.Up);
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public override string ToString() => Path;

    // A stale transform has only stale descendants, so the walk stops at the first one.
    void Invalidate()
    {
        if (stale)
            return;
        stale = true;
        foreach (var child in children)
            child.Invalidate();
    }

    void Refresh()
    {
        if (!stale)
            return;
        var local = Pose.From(localPosition, localRotation, localScale);
        worldPose = parent is null ? local : parent.WorldPose * local;
        worldRotation = parent is null ? localRotation : parent.worldRotation * localRotation;
        stale = false;
    }
}
