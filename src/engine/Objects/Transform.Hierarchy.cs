using System.Runtime.InteropServices;

namespace Tamu.Engine;

public sealed partial class Transform
{
    [ProcessWide("emptied as the stop destroys every root")]
    static readonly List<Transform> roots = [];
    [ProcessWide("false again after each change of the hierarchy")]
    static bool numbered;

    /// <summary>
    /// How far apart the places of a whole numbering lie, so that an object moved in among them takes places in a gap and
    /// the rest keep theirs: the Sun's protuberances, each moved to the Sun and back to its pool every few seconds, would
    /// otherwise have the whole scene numbered again in most frames.
    /// </summary>
    const int PlaceSpacing = 1024;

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

    /// <summary>Orders the objects as a depth-first walk of the whole scene meets them; numbers in between go unused.</summary>
    internal int HierarchyIndex
    {
        get
        {
            if (!numbered)
                Number(roots, 0, PlaceSpacing);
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
        bool wasNumbered = numbered;
        Move(newParent);
        // The others stand in the same order as before, so the moved ones alone take new places, where there is room.
        numbered = wasNumbered && NumberInGap();
        SceneObject.FollowParent();
        Notify(oldParent);
        Notify(newParent);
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
        Notify(parent);
    }

    static void Notify(Transform? parent) => parent?.SceneObject.Notify(Hook.ChildrenChanged);

    /// <summary>Numbers this last child and its descendants between the places before and after them in the walk.</summary>
    /// <returns>False when the gap there is too small.</returns>
    bool NumberInGap()
    {
        var siblings = Siblings;
        int before = siblings.Count > 1 ? siblings[^2].LastDescendant.hierarchyIndex : parent?.hierarchyIndex ?? -1;
        int after = int.MaxValue;
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.parent)
        {
            var around = ancestor.Siblings;
            int at = around.IndexOf(ancestor);
            if (at + 1 < around.Count)
            {
                after = around[at + 1].hierarchyIndex;
                break;
            }
        }
        if ((long)before + 1 + Descendants() >= after)
            return false;
        hierarchyIndex = before + 1;
        Number(children, before + 2, 1);
        return true;
    }

    Transform LastDescendant => children.Count == 0 ? this : children[^1].LastDescendant;

    int Descendants()
    {
        int count = children.Count;
        foreach (var child in children)
            count += child.Descendants();
        return count;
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

    static int Number(List<Transform> siblings, int next, int spacing)
    {
        foreach (var sibling in siblings)
        {
            sibling.hierarchyIndex = next;
            next = Number(sibling.children, next + spacing, spacing);
        }

        return next;
    }
}
