/*
 * Searches the scene tree by path or by component type. The downward searches go depth first in
 * sibling order, and an inactive object met below the starting point hides its whole subtree
 * unless the caller includes inactive ones, which a path search cannot. Nothing is cached, so
 * every call walks the tree again.
 */
namespace Tamu.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// The first active object at a path of names. A path that starts with "/" starts at a root; any other, anywhere.
    /// </summary>
    public static SceneObject? Find(string path)
    {
        bool rooted = path.StartsWith('/');
        return FindAmong(Transform.Roots, path.AsSpan(rooted ? 1 : 0), anywhere: !rooted);
    }

    /// <summary>The first component of a type in the whole scene, in hierarchy order.</summary>
    public static T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Transform.Roots)
        {
            // GetComponentInChildren does not test the object it is called on, so the root's own
            // state has to be tested here.
            if ((includeInactive || root.SceneObject.ActiveSelf)
                && root.SceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>
    /// One list is passed through all the roots, so matches come in hierarchy order; it is empty
    /// when there are none.
    /// </summary>
    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in Transform.Roots)
        {
            if (includeInactive || root.SceneObject.ActiveSelf)
                root.SceneObject.GetComponentsInChildren(found, includeInactive);
        }

        return found;
    }

    /// <summary>
    /// Takes the first match in list order. T may be a base class or an interface, and a disabled
    /// component counts too.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public List<T> GetComponents<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>Depth first, this object included whether active or not.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in Transform)
        {
            // ActiveSelf is enough because the walk enters a child only through its parent; a
            // start under an inactive ancestor is therefore still searched.
            if ((includeInactive || child.SceneObject.ActiveSelf)
                && child.SceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <inheritdoc cref="GetComponentInChildren{T}"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends to a list of the caller's.</summary>
    public void GetComponentsInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in Transform)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.SceneObject.GetComponentsInChildren(found, includeInactive);
        }
    }

    /// <summary>The nearest one on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class =>
        GetComponent<T>() ?? Transform.Parent?.SceneObject.GetComponentInParent<T>();

    /// <summary>
    /// Tries each sibling, then its subtree, before the next sibling. For "A/B" in a tree A/A/B,
    /// the outer A matches but has no child B, so the whole path is tried again among its children,
    /// where the inner A leads to B.
    /// </summary>
    static SceneObject? FindAmong(ReadOnlySpan<Transform> siblings, ReadOnlySpan<char> path, bool anywhere)
    {
        int slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var sibling in siblings)
        {
            // Skipping the subtree as well loses nothing, since no descendant can be active in the
            // hierarchy.
            if (!sibling.SceneObject.ActiveInHierarchy)
                continue;
            SceneObject? found = null;
            // After a matching name the rest must follow through direct children, hence anywhere
            // is false.
            if (first.SequenceEqual(sibling.Name))
                found = slash < 0 ? sibling.SceneObject : FindAmong(sibling.Children, path[(slash + 1)..], anywhere: false);
            if (found is null && anywhere)
                found = FindAmong(sibling.Children, path, anywhere);
            if (found is not null)
                return found;
        }

        return null;
    }
}
