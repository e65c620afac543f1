namespace Tamu.Engine;

/// <summary>A named node of the one scene tree: a transform, ordered children and components. Main thread only.</summary>
public sealed partial class SceneObject : EngineObject
{
    [ProcessWide("empty lists kept for reuse")]
    static readonly Stack<List<Component>> spareLists = new();

    readonly List<Component> components = [];

    /// <summary>Makes an object at its parent's origin and on its parent's layer, or a root.</summary>
    public SceneObject(string name = "", Transform? parent = null, bool active = true)
    {
        Name = name;
        ActiveSelf = active;
        ActiveInHierarchy = active && (parent?.SceneObject.ActiveInHierarchy ?? true);
        Layer = parent?.SceneObject.Layer ?? Layers.Default;
        Transform = new Transform(this);
        Transform.Attach(parent);
    }

    public Transform Transform { get; }

    /// <summary>0 to 31; a camera draws the layers in its mask.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf { get; private set; }

    /// <summary>This object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        FollowParent();
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in Transform)
            child.SceneObject.SetLayerRecursively(layer);
    }

    /// <summary>Makes a last child.</summary>
    public SceneObject AddChild(string name, bool active = true) => new(name, Transform, active);

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    public Component AddComponent(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Adds a new component whose settings are already made, so that its creation hook sees them.</summary>
    public T Add<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (component.SceneObject is not null)
            throw new InvalidOperationException($"{component} already belongs to an object.");
        component.SceneObject = this;
        components.Add(component);
        component.FollowState();
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>A deep copy, last under <paramref name="parent"/>, with the same name and local placement.</summary>
    /// <remarks>
    /// Components keep their settings: public fields, public settable auto-properties and fields marked
    /// <see cref="ClonedAttribute"/>. References into the copied tree lead to the copy; callbacks are not copied.
    /// </remarks>
    public SceneObject Clone(Transform? parent = null) => new Cloner().Clone(this, parent);

    protected override void Release()
    {
        FollowParent();
        while (components.FindLast(static component => !component.IsDying) is { } component)
            component.DestroyNow();
        foreach (var child in Transform.ToArray())
            child.SceneObject.DestroyNow();
        Transform.Detach();
    }

    internal void Remove(Component component) => components.Remove(component);

    /// <summary>Calls a hook on the enabled components of this object.</summary>
    internal void Notify(Hook hook)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].IsActiveAndEnabled)
                components[i].Call(hook);
        }
    }

    /// <summary>Sets the flags of the whole tree before the first hook runs, so that every hook sees a settled tree.</summary>
    internal void FollowParent()
    {
        var changed = spareLists.TryPop(out var spare) ? spare : [];
        SpreadActivity(changed);
        foreach (var component in changed)
            component.FollowState();
        changed.Clear();
        spareLists.Push(changed);
    }

    internal void SpreadActivity(List<Component> changed)
    {
        bool active = ActiveSelf && !IsDying && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        changed.AddRange(components);
        foreach (var child in Transform)
            child.SceneObject.SpreadActivity(changed);
    }
}
