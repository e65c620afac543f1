using System.Runtime.InteropServices;

namespace Tamu.Engine;

public sealed partial class Transform
{
    [ProcessWide("emptied as the stop destroys every root")]
    static readonly List<Transform> roots = [];
    [ProcessWide("false again after each change of the hierarchy")]
    static bool numbered;

    readonly List<Transform> children = [];
    Transform? parent;
    int hierarchyIndex;

    /// <summary>The objects without a parent. Valid until the hierarchy changes.</summary>
    public static ReadOnlySpan<Transform> Roots => CollectionsMarshal.AsSpan(roots);

    /// <summary>Setting it keeps the place in the world.</summary>
    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, keepWorldPlace: true);
    }

    public Transform Root => parent?.Root ?? this;

    /// <summary>Valid until the hierarchy changes; <see cref="ToArray"/> gives a copy.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    public int ChildCount => children.Count;

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => parent is null ? Name : $"{parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Rearranged(parent);
        }
    }

    /// <summary>The place in a depth-first walk of the whole scene.</summary>
    internal int HierarchyIndex
    {
        get
        {
            if (!numbered)
                Number(roots, 0);
            numbered = true;
            return hierarchyIndex;
        }
    }

    List<Transform> Siblings => parent?.children ?? roots;

    public Transform GetChild(int index) => children[index];

    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    public Transform[] ToArray() => [.. children];

    /// <summary>The descendant, active or not, at a path of names joined by "/".</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (first.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (parent?.IsChildOf(ancestor) ?? false);

    /// <summary>Makes this the last child of another parent, keeping either its local values or its place in the world.</summary>
    public void SetParent(Transform? newParent, bool keepWorldPlace = false)
    {
        if (newParent == parent || SceneObject.IsDying)
            return;
        if (newParent?.IsChildOf(this) == true)
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");

        if (keepWorldPlace)
            ExpressIn(newParent);
        var oldParent = parent;
        Move(newParent);
        SceneObject.FollowParent();
        Rearranged(oldParent);
        Rearranged(newParent);
    }

    internal void Attach(Transform? firstParent)
    {
        parent = firstParent;
        Siblings.Add(this);
        Rearranged(parent);
    }

    internal void Detach()
    {
        var oldParent = parent;
        Siblings.Remove(this);
        parent = null;
        Rearranged(oldParent);
    }

    /// <summary>Changes the parent and calls no hook.</summary>
    internal void Move(Transform? newParent)
    {
        Siblings.Remove(this);
        parent = newParent;
        Siblings.Add(this);
        numbered = false;
        Invalidate();
    }

    internal static void Rearranged(Transform? parent)
    {
        numbered = false;
        parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    void ExpressIn(Transform? frame)
    {
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var frameScale = frame?.WorldScale ?? Vector3.One;
        LocalPosition = frame?.InverseTransformPoint(position) ?? position;
        LocalRotation = frame is null ? rotation : Quaternion.Inverse(frame.Rotation) * rotation;
        LocalScale = new Vector3(Ratio(scale.x, frameScale.x), Ratio(scale.y, frameScale.y), Ratio(scale.z, frameScale.z));

        static float Ratio(float value, float unit) => unit == 0 ? value : value / unit;
    }

    static int Number(List<Transform> siblings, int next)
    {
        foreach (var sibling in siblings)
        {
            sibling.hierarchyIndex = next;
            next = Number(sibling.children, next + 1);
        }

        return next;
    }
}
