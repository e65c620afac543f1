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

    /// <summary>Calls the action on the own copies of all materials in a tree, active or not.</summary>
    public static void UpdateMaterialRecursively(Transform currentTransform, Action<Material>? materialAction) =>
        ForEachMaterial(currentTransform, materialAction, static (renderer, index) => renderer.OwnMaterial(index));

    public static void UpdateSharedMaterialRecursively(Transform currentTransform, Action<Material>? materialAction) =>
        ForEachMaterial(currentTransform, materialAction, static (renderer, index) => renderer.SharedMaterials[index]!);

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

    static void ForEachMaterial(Transform root, Action<Material>? action, Func<MeshRenderer, int, Material> pick)
    {
        if (action is null)
            return;

        foreach (var renderer in root.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            for (int i = 0; i < renderer.SharedMaterials.Length; i++)
            {
                if (renderer.SharedMaterials[i] is not null)
                    action(pick(renderer, i));
            }
        }
    }
}
