/*
 * Shows one named list of the menu from a description that Init reads or has a provider create.
 * When a height or a row is asked for, WithState first copies the controller's enabled and visible
 * flags to the item, and only then are its Space or Control read. Update lets the items take in
 * the controller's current values on each pass, while Open and Close are handed on to them. Init
 * and Start subscribe to orientation events, and OnDestroy takes both subscriptions back.
 */
using System.Text.Json.Nodes;
using Tamu.Metrics;

namespace Tamu.Interface.Menu;

/// <summary>One list of the menu. Its items own their rows, so a row that scrolls out of view is kept.</summary>
public class NewMenuList : ListControl
{
    public const float BIG_ITEM_HEIGHT = 80;
    public const float HEADER_HEIGHT = 28;

    IMenuController _controller = null!;
    IMenuBuilder _builder = null!;
    /// <summary>
    /// Empty until Init replaces it, so loops over sections and items do nothing before then.
    /// </summary>
    ListDescription _description = new("", []);

    public float HeaderHeight { get; set; }

    /// <summary>Of all headers and rows, before fillers take up the room that is left.</summary>
    public float Height
    {
        get
        {
            float height = 0;
            for (int section = 0; section < SectionCount(); section++)
            {
                height += GetHeaderSpace(section);
                // SpaceLeft is computed from Height, so counting the leftover here would recurse
                // without end.
                for (int index = 0; index < ItemCount(section); index++)
                    height += GetItemSpace(section, index, considerLeftover: false);
            }
            return height;
        }
    }

    /// <summary>
    /// An inset size of 600.7 and a Height of 520 leave 80. A negative result means that the
    /// content is taller than the list.
    /// </summary>
    public float SpaceLeft => MathF.Floor(InsetedSize) - Height;

    public bool FitsInHeight => SpaceLeft >= 0;

    IEnumerable<IMenuItem> Items => _description.Sections.SelectMany(section => section.Items);

    /// <param name="sections">Not read for the help lists, which are made of their texts.</param>
    public void Init(string listName, JsonArray? sections, IMenuController controller, IMenuBuilder builder)
    {
        (_controller, _builder) = (controller, builder);
        controller.OrientationChanged += UpdateScrollability;
        HeaderHeight = controller.DefaultSectionHeaderHeight > 0 ? controller.DefaultSectionHeaderHeight : HEADER_HEIGHT;
        CrashlyticsHelper.Log("NewMenuList.Init: " + listName);

        List<SectionDescription>? help = listName == FAQProvider.ListName ? FAQProvider.CreateFAQ(controller, builder, Transform)
            : CustomProvider.Supports(listName) ? CustomProvider.CreateList(listName, controller, builder, Transform)
            : null;
        // Lists from a provider lose the magnet, and the others keep the setting they had.
        discreteMagnet &= help is null;
        _description = new(listName, help ?? new SectionReader(listName, controller, builder, Transform).Read(sections));
    }

    public void Open()
    {
        // The state comes first because WebMenuItem.Open loads its page only if the item is
        // visible.
        foreach (IMenuItem item in Items)
            WithState(item).Open();
    }

    public void Close()
    {
        foreach (IMenuItem item in Items)
            item.Close();
    }

    public SectionDescription GetSection(int index) => _description.Item(index);

    public new IMenuItem GetItem(int section, int index) => GetSection(section).Item(index);

    /// <summary>
    /// Decides on the header alone. Rows of a section without a name can still be shown.
    /// </summary>
    public bool IsSectionVisible(int section) =>
        GetSection(section).Name is { Length: > 0 } name && _controller.IsItemVisible(name);

    public override int SectionCount() => _description.SectionsCount;

    public override int ItemCount(int section) => GetSection(section).ItemsCount;

    public override float GetHeaderSpace(int section) => IsSectionVisible(section) ? HeaderHeight : 0;

    public override float GetItemSpace(int section, int index) => GetItemSpace(section, index, considerLeftover: true);

    public float GetItemSpace(int section, int index, bool considerLeftover)
    {
        IMenuItem item = WithState(GetItem(section, index));
        float space = item.Space;
        // A negative Space marks a filler. With an initial height of 50 and 80 left it becomes
        // 130, and with nothing left it stays at 50.
        return space >= 0 ? space : item.Control.InitialSize.y + (considerLeftover ? MathF.Max(SpaceLeft, 0) : 0);
    }

    public override Control? CreateHeader(int section)
    {
        if (!IsSectionVisible(section))
            return null;
        var header = _builder.Create<Control>(_controller.GetMenuSectionHeaderPath);
        // IsSectionVisible has already ruled out a null name. A header without a title part simply
        // gets no text.
        header.GetChildRecursively<SpriteText>("title")?.Text =
            ProductNameIdentifier.ReplaceAppName(Localization.Localize(GetSection(section).Name!));
        header.Restyle();
        return header;
    }

    public override Control? CreateItem(int section, int index)
    {
        IMenuItem item = WithState(GetItem(section, index));
        if (!IsShown(item))
            return null;
        item.Update(_controller, Transform);

        // Control is read after WithState, as SwitcherMenuItem chooses its row by IsEnabled.
        ListItem row = item.Control;
        List<IMenuItem> items = GetSection(section).Items;
        // The neighbours come from the whole section, hidden items included, and are null beyond
        // either end. First and last, in contrast, count only shown items.
        var args = new SeparatorArgs(index, IsFirstItemInSection(section, index), IsLastItemInSection(section, index),
            item, items.ElementAtOrDefault(index - 1), items.ElementAtOrDefault(index + 1));
        row.UpdateTopSeparator(_controller.ItemSeparatorState(SeparatorPosition.Top, args));
        row.UpdateBottomSeparator(_controller.ItemSeparatorState(SeparatorPosition.Bottom, args));
        row.Restyle();
        return row;
    }

    public override bool WillItemDestroy(Control control, int section, int index) => false;

    /// <summary>
    /// Where the first of three items is hidden, index 1 is the first and index 2 the last. If none
    /// is shown the search gives -1, which matches no row.
    /// </summary>
    public override bool IsFirstItemInSection(int section, int index) => GetSection(section).Items.FindIndex(IsShown) == index;

    public override bool IsLastItemInSection(int section, int index) => GetSection(section).Items.FindLastIndex(IsShown) == index;

    /// <summary>
    /// Answers the controller's orientation event by going back to the top, whereas FitToScreen
    /// keeps the reader's place.
    /// </summary>
    public void UpdateScrollability()
    {
        ScrollToItem(0, 0, animated: false);
        CalculateOffsets();
    }

    protected override void Start()
    {
        Orientation.Instance.OrientationChanged += FitToScreen;
        FitToScreen();
    }

    protected override void Update()
    {
        base.Update();
        for (int section = 0; section < SectionCount(); section++)
        {
            for (int index = 0; index < ItemCount(section); index++)
            {
                // A failing item ends the pass, so the items after it are not updated until a
                // later pass gets beyond it.
                if (!TryUpdate(section, index))
                    return;
            }
        }
    }

    protected override void OnDestroy()
    {
        // The controller is still null if Init never ran, and Orientation may have no instance by
        // now.
        _controller?.OrientationChanged -= UpdateScrollability;
        if (Orientation.HasInstance)
            Orientation.Instance.OrientationChanged -= FitToScreen;
    }

    bool IsShown(IMenuItem item) => _controller.IsItemVisible(item.Name);

    IMenuItem WithState(IMenuItem item)
    {
        item.IsEnabled = _controller.IsItemEnabled(item.Name);
        item.IsVisible = IsShown(item);
        return item;
    }

    bool TryUpdate(int section, int index)
    {
        try
        {
            GetItem(section, index).Update(_controller, Transform);
            return true;
        }
        catch (Exception fault)
        {
            CrashlyticsHelper.Log(
                $"NewMenuList.Update: desc: True, name {_description.Name}, sections True i,j = {section} {index}");
            CrashlyticsHelper.LogException(fault);
            return false;
        }
    }

    // The rows lay themselves out anew. Keeping them keeps the reader's place while the window is resized.
    void FitToScreen()
    {
        // An inset of 60 at a scale of 2 gives 30.
        maxInset = SafeZones.GetInterfaceSafeZoneInsets().bottom / PixelScale;
        SimpleResetContent();
    }
}
