namespace Tamu.Engine;

/// <summary>Shows a mesh at its object's place. Materials beyond the mesh's sub-meshes draw the last one again.</summary>
public sealed class MeshRenderer : Component
{
    [ProcessWide("emptied as the stop disables every object")]
    static readonly List<MeshRenderer> enabledRenderers = [];

    [Cloned] Material?[] materials = [null];
    int slot;

    /// <summary>Raised each time a camera is about to draw this renderer.</summary>
    public event Action<Camera>? WillRender;

    public Mesh? Mesh { get; set; }

    /// <summary>The materials as given, perhaps shared with other renderers.</summary>
    public Material?[] SharedMaterials { get => materials; set => materials = value.Length > 0 ? [.. value] : [null]; }

    public Material? SharedMaterial { get => materials[0]; set => materials[0] = value; }

    /// <summary>This renderer's own copy of its first material, made when first read.</summary>
    /// <exception cref="InvalidOperationException">It is read while there is no material.</exception>
    public Material Material { get => OwnMaterial(0); set => materials[0] = value; }

    /// <summary>Within a render queue, lower orders draw first, whatever their distance.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Turn it off when the shader moves vertices out of the mesh's bounds.</summary>
    public bool FrustumCulling { get; set; } = true;

    /// <summary>Whether any camera drew it in the last frame.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>In world space.</summary>
    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    internal static List<MeshRenderer> All => enabledRenderers;

    internal bool WasDrawn { get; private set; }

    /// <inheritdoc cref="Material"/>
    public Material OwnMaterial(int index)
    {
        var material = materials[index] ?? throw new InvalidOperationException($"{this} has no material.");
        return material.Owner == this ? material : materials[index] = new Material(material) { Owner = this };
    }

    protected internal override void CopyFrom(Component source)
    {
        for (int i = 0; i < materials.Length; i++)
        {
            if (materials[i]?.Owner == source)
                OwnMaterial(i);
        }
    }

    protected override void OnEnable()
    {
        slot = enabledRenderers.Count;
        enabledRenderers.Add(this);
    }

    protected override void OnDisable()
    {
        var last = enabledRenderers[^1];
        (enabledRenderers[slot], last.slot) = (last, slot);
        enabledRenderers.RemoveAt(enabledRenderers.Count - 1);
        IsVisible = WasDrawn = false;
    }

    internal void BeforeDrawing(Camera camera)
    {
        WasDrawn = true;
        if (!IsVisible)
        {
            IsVisible = true;
            SceneObject.Notify(Hook.BecameVisible);
        }
        try
        {
            WillRender?.Invoke(camera);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Tells the renderers that no camera has drawn in this frame.</summary>
    internal static void EndFrame()
    {
        for (int i = 0; i < enabledRenderers.Count; i++)
        {
            var renderer = enabledRenderers[i];
            bool vanished = renderer.IsVisible && !renderer.WasDrawn;
            (renderer.IsVisible, renderer.WasDrawn) = (renderer.WasDrawn, false);
            if (vanished)
                renderer.SceneObject.Notify(Hook.BecameInvisible);
        }
    }
}
