/*
 * Builds one row for each option text and marks the row whose index equals the chosen position.
 * The owner calls Init with the texts and a controller, sets Variant to move the mark, and assigns
 * NestedListItemSelected to hear of clicks. A click and a changed Variant both end in
 * ResetContent, and the mark depends on that, because only CreateItem sets it, while it makes a
 * row.
 */
namespace Tamu.Interface.Menu;

/// <summary>Options of which one is ticked. It lies inside a menu list, to which it leaves all scrolling.</summary>
public class NestedList : ListControl
{
    public delegate void NestedListItemSelectedDelegate(int index);

    public Template? itemTemplate;
    public NestedListItemSelectedDelegate? NestedListItemSelected;

    string?[] _texts = [];
    IMenuController? _controller;
    int _variant;

    /// <summary>The position of the chosen option.</summary>
    public int Variant
    {
        get => _variant;
        set
        {
            // NewMenuList.Update brings the stored value here on each of its passes, through
            // NestedListMenuItem, so without this exit the content would be reset every time.
            if (value == _variant)
                return;
            _variant = value;
            ResetContent();
        }
    }

    public override bool HasVerticalRespond => false;

    /// <param name="texts">Keys of the main table.</param>
    public void Init(string?[] texts, IMenuController controller)
    {
        (_texts, _controller) = (texts, controller);
        ResetContent();
    }

    public override int ItemCount(int section) => _texts.Length;

    public override float GetItemSpace(int section, int index) => _controller?.DefaultItemHeight ?? 0;

    public override Control? CreateItem(int section, int index)
    {
        if (itemTemplate is null)
            return null;
        var row = this.Add<ListItem>(itemTemplate);
        row.Title = Localization.Localize(_texts[index] ?? "");
        row.Right = Utils.CreateComponent<SpriteBase>(RowParts.IconFolder + "CheckMark");
        row.Right.SetActive(index == _variant);
        row.GetChildRecursively<Control>("enable")?.SetActive(index == _variant);
        row.OnButtonClick = _ => OnItemClick(section, index);
        row.UpdateHeight(GetItemSpace(section, index));
        row.Restyle();

        var args = new SeparatorArgs(index, IsFirstItemInSection(section, index), IsLastItemInSection(section, index),
            CurrentItem: null, PreviousItem: null, NextItem: null);
        row.UpdateTopSeparator(GetSeparatorState(SeparatorPosition.Top, args));
        row.UpdateBottomSeparator(GetSeparatorState(SeparatorPosition.Bottom, args));
        return row;
    }

    public override void OnItemClick(int section, int index)
    {
        // The field changes before the handler runs. When the value that the handler stores comes
        // back through Variant, it is equal and causes no second reset.
        _variant = index;
        NestedListItemSelected?.Invoke(index);
        ResetContent();
    }

    public virtual SeparatorState GetSeparatorState(SeparatorPosition position, SeparatorArgs args) =>
        _controller?.ItemSeparatorState(position, args) ?? SeparatorState.None;
}
