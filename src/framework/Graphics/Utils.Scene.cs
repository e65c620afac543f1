public static partial class Utils
{
    public static void SetLayerRecursively(SceneObject? obj, int newLayer) => obj?.SetLayerRecursively(newLayer);

    /// <summary>The first descendant of that name, depth first.</summary>
    public static Transform? FindChildRecursively(Transform tr, string name)
    {
        foreach (var child in tr)
        {
            if ((child.Name == name ? child : FindChildRecursively(child, name)) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Calls the action on the transform and then on its descendants, depth first.</summary>
    public static void UpdateTransformRecursively(Transform currentTransform, Action<Transform>? transformAction)
    {
        if (transformAction is null)
            return;
        transformAction(currentTransform);
        for (int i = 0; i < currentTransform.ChildCount; i++)
            UpdateTransformRecursively(currentTransform.GetChild(i), transformAction);
    }

    public static string GetSceneObjectPath(SceneObject obj) => "/" + obj.Transform.Path;

    /// <summary>The components of all descendants, active or not, without the transform's own.</summary>
    public static List<T> GetComponentsRecursively<T>(Transform tr) where T : class
    {
        var found = new List<T>();
        foreach (var child in tr)
            child.SceneObject.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>Instantiates a template as a root and answers its component.</summary>
    /// <exception cref="InvalidOperationException">The template's root has no such component.</exception>
    public static T CreateComponent<T>(Template template) where T : class => template.Instantiate().GetComponent<T>()
        ?? throw new InvalidOperationException($"The template {template.Name} has no {typeof(T).Name}.");

    public static T CreateComponent<T>(string templateName) where T : class => CreateComponent<T>(Template.Get(templateName));

    public static T? FindComponent<T>(string name) where T : class => SceneObject.Find(name)?.GetComponent<T>();
}
