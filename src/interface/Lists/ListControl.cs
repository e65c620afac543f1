namespace Tamu.Interface;

/// <summary>A scrolling list of sections, each a header and its items, of which only the rows in view exist.</summary>
/// <remarks>
/// All lengths are points along the axis. The content is measured once; after it has changed, call
/// <see cref="ResetContent()"/> or <see cref="SimpleResetContent"/>.
/// </remarks>
public partial class ListControl : Control, IListControl
{
    /// <summary>Confines the rows to a rectangle. The first layout makes one that fills the list, unless it is set.</summary>
    public ClippingPanel? clippingPanel;

    /// <summary>The axis: 0 horizontal, 1 vertical.</summary>
    public int Dimension = 1;

    /// <summary>A header sticks to the start of the window while its section is in view.</summary>
    public bool floatingHeader = true;

    public bool useWholePixelDisplacement;

    /// <summary>Empty space before the first row and after the last.</summary>
    public float minInset, maxInset;

    protected readonly Dictionary<int, Control?> visibleHeaders = [];
    protected readonly Dictionary<(int Section, int Index), Control?> visibleItems = [];
    protected readonly List<float> headerSpaces = [], headerOffsets = [];
    protected readonly List<List<float>> itemSpaces = [], itemOffsets = [];

    /// <summary>The length of the content; 0 asks the next layout to measure.</summary>
    protected float totalSpace;

    public float TotalSpace => totalSpace;

    public float InsetedSize => size[Dimension] / PixelScale - minInset - maxInset;

    public bool CanScrollContent => totalSpace > InsetedSize;

    /// <summary>The items in view; null where <see cref="CreateItem"/> gave none.</summary>
    public Dictionary<(int Section, int Index), Control?> VisibleItems => visibleItems;

    public (int Section, int Index) FirstVisibleItem => visibleItems.Count > 0 ? visibleItems.Keys.Min() : default;

    public virtual int SectionCount() => 1;

    public virtual int ItemCount(int section) => 0;

    public virtual Control? CreateHeader(int section) => null;

    public virtual Control? CreateItem(int section, int index) => null;

    public virtual bool WillHeaderDestroy(Control control, int section) => true;

    public virtual bool WillItemDestroy(Control control, int section, int index) => true;

    public virtual float GetHeaderSpace(int section) => 0;

    public virtual float GetItemSpace(int section, int index) => 0;

    public virtual void OnItemClick(int section, int index) { }

    public virtual void OnHeaderClick(int section) { }

    public virtual void OnBesideClick() { }

    public virtual bool IsFirstItemInSection(int section, int index) => index == 0;

    public virtual bool IsLastItemInSection(int section, int index) => index + 1 == ItemCount(section);

    public Control? GetItem(int section, int index) => visibleItems.GetValueOrDefault((section, index));

    public void UpdateVisibleItems(Action<Control, (int Section, int Index)> action)
    {
        foreach (var (place, item) in visibleItems)
        {
            if (item is not null)
                action(item, place);
        }
    }

    /// <summary>Drops every row and measures again.</summary>
    public virtual void ResetContent() => ResetContent(0, 0);

    /// <summary>Drops the rows from a place on and measures again.</summary>
    public virtual void ResetContent(int fromSection, int fromItem)
    {
        RemoveHeadersAndItems(
            [.. visibleHeaders.Keys.Where(section => (section, 0).CompareTo((fromSection, fromItem)) >= 0)],
            [.. visibleItems.Keys.Where(place => place.CompareTo((fromSection, fromItem)) >= 0)]);
        totalSpace = 0;
    }

    /// <summary>Measures again and keeps the rows.</summary>
    public void SimpleResetContent() => totalSpace = 0;

    public void CalculateOffsets()
    {
        totalSpace = 0;
        headerSpaces.Clear();
        headerOffsets.Clear();
        int sections = SectionCount();
        Empty(itemSpaces, sections);
        Empty(itemOffsets, sections);

        for (int section = 0; section < sections; section++)
        {
            Append(GetHeaderSpace(section), headerSpaces, headerOffsets);
            for (int index = 0, count = ItemCount(section); index < count; index++)
                Append(GetItemSpace(section, index), itemSpaces[section], itemOffsets[section]);
        }
        targetPosition = ClampPos(targetPosition);
    }

    void Append(float space, List<float> spaces, List<float> offsets)
    {
        spaces.Add(space);
        offsets.Add(totalSpace);
        totalSpace += space;
    }

    // The inner lists are kept, because a list without content measures at every layout.
    static void Empty(List<List<float>> lists, int count)
    {
        if (lists.Count > count)
            lists.RemoveRange(count, lists.Count - count);
        foreach (List<float> list in lists)
            list.Clear();
        while (lists.Count < count)
            lists.Add([]);
    }

    bool IsMeasured(int section, int index) => (uint)section < itemOffsets.Count && (uint)index < itemOffsets[section].Count;
}
