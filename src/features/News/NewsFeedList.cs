/*
 * Builds the rows of the news list from the provider's items and reports which one is pressed.
 * Rows and presses both go through Items, a list kept until UpdateItems drops it and resets the
 * content. New items and a turn of the screen cause such a rebuild, while a change in the unread
 * count only updates the dots of visible rows.
 */
using Tamu.Initializer;
using Tamu.Interface.Media;
using Tamu.Interface.Menu;
using Tamu.Service.Media;
using Tamu.Service.NewsFeed;

namespace Tamu.Interface.NewsFeed;

/// <summary>A row for each news item, newest first: picture, title, date, and a dot while it is unread.</summary>
public class NewsFeedList : SafeBottomList
{
    /// <summary>In points.</summary>
    public float itemHeight = 64;

    public Template ItemTemplate = null!, PictureTemplate = null!;
    public Action<NewsFeedItem>? OnSelectItem;

    INewsFeedProvider? _newsFeedProvider;

    /// <summary>What the rows were made from, so that a press always means the item that is seen.</summary>
    List<NewsFeedItem>? _items;

    List<NewsFeedItem> Items => _items ??= _newsFeedProvider?.NewsFeedItems ?? [];

    public void UpdateItems()
    {
        // Dropped before the reset, so that the new rows are made from the provider's present
        // list.
        _items = null;
        ResetContent();
    }

    public void FreeResources() => UpdateItems();

    public override int ItemCount(int section) => Items.Count;

    public override float GetItemSpace(int section, int index) => itemHeight;

    public override Control CreateItem(int section, int index)
    {
        var item = Items[index];
        var row = this.Add<ListItem>(ItemTemplate).Raised();
        row.Title = NewsFeedFormatter.FormatName(item);
        row.Comment = NewsFeedFormatter.FormatDate(item);
        row.Right = row.Transform.Find("Dot")?.GetComponent<Control>();
        row.Left = CreatePicture(item, row);
        row.OnButtonClick = _ => OnItemClick(section, index);
        row.UpdateBottomSeparator(SeparatorState.Bordered);
        row.UpdateHeight(itemHeight);
        row.Restyle();
        ShowDot(row, item);
        return row;
    }

    public override void OnItemClick(int section, int index)
    {
        // NewsFeedView turns MouseControl off during a slide, so a press made then neither marks
        // an item as read nor opens it.
        if (!MouseControl)
            return;
        // Held in a local, so that OnSelectItem gets the pressed item even if marking it as read
        // leads to a rebuild.
        var item = Items[index];
        _newsFeedProvider?.MarkAsRead(item.ID);
        OnSelectItem?.Invoke(item);
    }

    protected override void OnCreate()
    {
        // Must come before base.OnCreate, which calls OnOrientationChanged and so UpdateItems: an
        // Items read without a provider would be kept as an empty list.
        _newsFeedProvider = ServiceInitializer.Instance<INewsFeedProvider>();
        _newsFeedProvider?.NewsFeedItemsUpdated += UpdateItems;
        _newsFeedProvider?.NewItemCountChanged += UpdateDots;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        _newsFeedProvider?.NewsFeedItemsUpdated -= UpdateItems;
        _newsFeedProvider?.NewItemCountChanged -= UpdateDots;
        base.OnDestroy();
    }

    protected override void OnOrientationChanged()
    {
        base.OnOrientationChanged();
        UpdateItems();
    }

    Control? CreatePicture(NewsFeedItem item, Control row)
    {
        if (item.Image is not { Content: not null } image || ServiceInitializer.Instance<IMediaDataProvider>() is not { } media)
            return null;
        var picture = row.Add<Control>(PictureTemplate);
        picture.GetComponent<MediaPicture>()?.Initialize(image, media);
        return picture;
    }

    /// <summary>
    /// Rows out of view need nothing here, as CreateItem sets the dot of each row it makes.
    /// </summary>
    void UpdateDots() => UpdateVisibleItems((row, place) => ShowDot((ListItem)row, Items[place.Index]));

    /// <summary>
    /// Comparing with false also hides the dot when there is no provider, since null is not false.
    /// </summary>
    void ShowDot(ListItem row, NewsFeedItem item) => row.Right?.SetActive(_newsFeedProvider?.IsItemRead(item.ID) == false);
}
