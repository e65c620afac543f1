namespace Tamu.Interface.Menu;

public sealed class SectionDescription(string? name, List<IMenuItem> items)
{
    /// <summary>The key of the header's text. A section without a name has no header.</summary>
    public string? Name { get; set; } = name;

    public List<IMenuItem> Items { get; } = items;

    public int ItemsCount => Items.Count;

    public IMenuItem Item(int index) => Items[index];
}
