namespace Tamu.Interface;

/// <summary>Builds templates in the app's look. <c>Add…</c> makes a named child; <c>As…</c> dresses a given control.</summary>
/// <remarks>
/// Sizes are points and colours are keys of the style sheet. Children are drawn in the order in which they are added.
/// Build on an inactive tree, as templates do, so that controls are created with all their parts in place.
/// </remarks>
public static partial class Kit
{
    /// <summary>The space between content and the side of a panel.</summary>
    public const float Margin = 16;

    /// <summary>The least side of anything that is pressed.</summary>
    public const float TouchSize = 44;

    public const float RowHeight = 48;
    public const float HeaderHeight = 32;
    public const float BarHeight = 56;
    public const int ControlRadius = 10;
    public const int CardRadius = 16;

    public static T Add<T>(this Control parent, string name) where T : Control, new() =>
        parent.SceneObject.AddChild(name).AddComponent<T>();

    public static T Add<T>(this Control parent, Template template) where T : Control =>
        template.Instantiate(parent.Transform).GetComponent<T>()
        ?? throw new InvalidOperationException($"The root of \"{template.Name}\" carries no {typeof(T).Name}.");

    /// <summary>Builds a control at run time, outside a template: it is created only when it has all its parts.</summary>
    public static T Build<T>(this Control parent, string name, Action<T> dress) where T : Control, new() =>
        parent.Add<T>(new Template(name, root => dress(root.AddComponent<T>())));

    /// <summary>An invisible control that fills its parent.</summary>
    public static Control AddGroup(this Control parent, string name) => parent.Add<Control>(name).Fill();

    /// <summary>Moves a control's tree to one of the <see cref="InterfaceLayers"/>, for drawing and for input.</summary>
    public static T OnLayer<T>(this T control, string layer) where T : Control
    {
        control.SceneObject.SetLayerRecursively(Layers.Named(layer));
        return control.Raised(10 * (InterfaceLayers.DepthOf(layer) - InterfaceLayers.DepthOf(InterfaceLayers.Main)));
    }

    /// <summary>A clipping panel that fills its parent, for lists to share or for content moved to its layer by hand.</summary>
    /// <param name="layer">A name of its own, where the rows of another list could reach into the rectangle.</param>
    public static ClippingPanel AddClip(this Control parent, string name, string? layer = null) =>
        parent.AddClip<ClippingPanel>(name, layer);

    /// <inheritdoc cref="AddClip"/>
    public static T AddClip<T>(this Control parent, string name, string? layer = null) where T : ClippingPanel, new()
    {
        string usual = InterfaceLayers.ListOver(parent.SceneObject.Layer);
        var clip = new T { layerName = layer ?? usual, depth = InterfaceLayers.DepthOf(usual) };
        return parent.SceneObject.AddChild(name).Add(clip).Fill();
    }

    /// <summary>A list that fills its parent.</summary>
    public static T AddList<T>(this Control parent, string name) where T : ListControl, new()
    {
        T list = parent.Add<T>(name).Fill().TakingInput();
        list.useWholePixelDisplacement = true;
        return list;
    }

    /// <summary>Gives a sprite or a label a colour of the style sheet.</summary>
    public static T Tinted<T>(this T control, string colorTag) where T : Colored
    {
        control.colorTag = colorTag;
        control.color = Styles.Instance.ColorByKey(colorTag);
        return control;
    }
}
