using Tamu.Interface;

namespace Tamu.Marovia;

/// <summary>A list of one empty item, by whose place its owner moves a fixed strip of controls.</summary>
public class ScrollView : ListControl
{
    Control? item;

    /// <summary>The length of the strip in points.</summary>
    public float ContentSize { get; set; }

    /// <summary>Where the strip starts, in points from the start of the list.</summary>
    public float Displacement => item is null ? 0 : Dimension == 0 ? item.BorderMin.x : item.BorderMax.y;

    /// <summary>The length of the list in points.</summary>
    public float Size => item is null ? 0 : get_size(in_points: true)[Dimension];

    public int ItemLayer => item?.SceneObject.Layer ?? 0;

    public override int ItemCount(int section) => 1;

    public override float GetItemSpace(int section, int index) => ContentSize;

    public override Control CreateItem(int section, int index) => item ??= this.Add<Control>($"Item {section} {index}");

    public override bool WillItemDestroy(Control control, int section, int index) => false;
}
