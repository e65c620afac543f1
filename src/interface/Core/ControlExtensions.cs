namespace Tamu.Interface;

/// <summary>Finds the parts of a template by name.</summary>
public static class ControlExtensions
{
    /// <summary>The component on the child of that name, or at that path of names separated by "/".</summary>
    public static T? GetChild<T>(this Control control, string childName, bool canBeMissing = false) where T : class =>
        control.Transform.Find(childName)?.GetComponent<T>();

    /// <summary>The component on the shallowest descendant of that name.</summary>
    public static T? GetChildRecursively<T>(this Control control, string childName) where T : class
    {
        var queue = new Queue<Transform>([control.Transform]);
        while (queue.TryDequeue(out Transform? parent))
        {
            for (int i = 0; i < parent.ChildCount; i++)
            {
                Transform child = parent.GetChild(i);
                if (child.Name == childName)
                    return child.GetComponent<T>();
                queue.Enqueue(child);
            }
        }
        return null;
    }
}
