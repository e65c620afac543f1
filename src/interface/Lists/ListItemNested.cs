namespace Tamu.Interface;

/// <summary>A row whose cell is as high as the list of options inside it, whose rows all have one height.</summary>
public class ListItemNested : ListItem
{
    public ListControl? _nestedList;

    public override void FloatingHeightLayout()
    {
        if (ParentWidth == 0)
            return;
        PrepareLayout();
        StackOverDescription(_nestedList is { } list ? list.GetItemSpace(0, 0) * list.ItemCount(0) : 0);
    }
}
