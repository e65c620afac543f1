/*
 * Creates menu controls from templates for the items' Build methods. Create turns a short path
 * into a full one, and CreateWithFullPath clones a cached instance or, failing that, instantiates
 * the template. The cache is filled once, in the constructor, and belongs to the single Instance,
 * which a runtime reset drops.
 */
namespace Tamu.Interface.Menu;

/// <summary>Instantiates menu templates, the most frequent ones by copying an instance that it keeps hidden.</summary>
public sealed class MenuBuilder : IMenuBuilder
{
    public const string TemplateFolder = "Templates/Interface/";

    static readonly string[] FrequentTemplates = ["ListItem", "Switcher", "SwitcherDisabled", "Menu/Icons/Icon"];

    static MenuBuilder? _instance;

    /// <summary>
    /// Inactive, so that the cached instances under it stay hidden.
    /// </summary>
    readonly SceneObject objInstances = new("MenuBuilderCache", active: false);
    readonly Dictionary<string, SceneObject> instantiatedObjects = [];

    /// <summary>
    /// After a reset the next use of Instance builds a new builder with a fresh cache.
    /// </summary>
    static MenuBuilder() => Runtime.OnReset(() => _instance = null);

    MenuBuilder()
    {
        foreach (string name in FrequentTemplates)
            Cache(TemplateFolder + name);
    }

    public static IMenuBuilder Instance => _instance ??= new MenuBuilder();

    public T Create<T>(string path, Control? parent = null, bool isEnabled = true) where T : Control =>
        CreateWithFullPath<T>(TemplateFolder + path + (isEnabled ? "" : "Disabled"), parent?.Transform, isEnabled);

    public T CreateWithFullPath<T>(string fullpath, Transform? parent = null, bool isEnabled = true) where T : Control
    {
        // Made apart from its parent, which may be inactive: the control is to be created before its input is set.
        SceneObject made = instantiatedObjects.GetValueOrDefault(fullpath)?.Clone() ?? Template.Get(fullpath).Instantiate();
        if (made.GetComponentInChildren<T>(includeInactive: true) is not { } control)
        {
            // The new object has no parent yet and would be left over if the exception simply went
            // out.
            made.DestroyNow();
            throw new InvalidOperationException($"The template \"{fullpath}\" holds no {typeof(T).Name}.");
        }

        if (parent is not null)
        {
            made.Transform.SetParent(parent);
            made.SetLayerRecursively(parent.SceneObject.Layer);
        }
        // Can only take input away: a template that takes none stays that way even when enabled.
        // With isEnabled false the result is always false.
        control.MouseControl &= isEnabled;
        return control;
    }

    void Cache(string path)
    {
        // A failure here costs only the shortcut, since a path that is not in the dictionary is
        // instantiated from its template on each request.
        try
        {
            if (Template.Find(path)?.Instantiate() is not { } instance)
                return;
            instance.GetComponent<Control>()?.Layout(null);
            instance.Transform.SetParent(objInstances.Transform);
            // Stored last, so an instance whose layout or move failed is not handed out as a copy
            // source.
            instantiatedObjects[path] = instance;
        }
        catch (Exception fault)
        {
            Log.Warning($"MenuBuilder: {path} cannot be cached: {fault.Message}");
        }
    }
}
