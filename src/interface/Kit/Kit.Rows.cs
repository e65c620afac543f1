namespace Tamu.Interface;

public static partial class Kit
{
    /// <summary>The height of a row that shows a comment under its title.</summary>
    public const float TallRowHeight = 56;

    /// <summary>Dresses a row with the labels "Text", "Comment" and "Description" and a line along its bottom.</summary>
    /// <param name="floating">Measures the height from the texts, as a row with a description needs.</param>
    public static T AsRow<T>(this T row, bool floating = false) where T : ListItem
    {
        row.FillX().High(RowHeight).AsPressable(ButtonKind.Plain with { Face = "clearColor", PressedFace = "fieldColor" });
        row._cellContainer = row.AddGroup("Cell");
        row._title = row._cellContainer.AddLabel("Text").Tinted("cellTextColor");
        row._comment = row._cellContainer.AddLabel("Comment", role: TextRole.Caption).Hidden();
        row._descriptionContainer = row.AddGroup("DescriptionContainer");
        row._description = row._descriptionContainer.AddLabel("Description", role: TextRole.Caption).Wrapping().Hidden();
        row._separatorTop = row.AddSeparator("SeparatorTop").AtTop().Hidden();
        row._separatorBottom = row.AddSeparator("SeparatorBottom").FillX(Margin);

        row._customHeight = RowHeight;
        row._defaultBorder = Margin;
        row._leftControlSpace = row._rightControlSpace = 12;
        row._floatingItemHeight = row._minCellHeight = floating;
        (row._spaceBeforeTitle, row._spaceAfterTitle, row._spaceAfterComment, row._spaceAfterDescription) = (10, 2, 10, 12);
        return row;
    }

    /// <summary>Dresses a section's header with the label "title". It is opaque, so that rows can scroll under it.</summary>
    public static T AsHeader<T>(this T header, string text = "") where T : Control
    {
        header.FillX().High(HeaderHeight).Raised();
        header.AddBox("Background", "barColor");
        header.AddLabel("title", text, TextRole.Section).FillX(Margin).AtBottom(6);
        return header;
    }

    /// <summary>The sign at the right of a row that leads on to a page.</summary>
    public static Sprite AddChevron(this Control parent, string name = "Chevron") =>
        parent.AddIcon(name, "chevron-right", 16).Tinted("hintTextColor");

    /// <summary>An accessory that shows nothing, a chevron, or a chevron that is a button of its own.</summary>
    public static ListItemDetails AddDetails(this Control parent, string name)
    {
        var details = parent.Add<ListItemDetails>(name);
        details.detailsControls = [null, details.AddChevron("Group"), details.AddIconButton("SelectableGroup", "chevron-right")];
        details.CurrentType = ListItemDetails.ItemDetailsType.None;
        return details;
    }

    public static T AsLoadMoreRow<T>(this T row) where T : LoadMoreListItem
    {
        row._pictureControl = row.AsRow().Add<Control>("Picture").Sized(IconSize, IconSize);
        row._icon = row._pictureControl.AddIcon("Icon", "arrow-down").Tinted("accentColor");
        row._wheel = row._pictureControl.AddBusyIndicator("Wheel", IconSize).Hidden();
        row.TextColorTag = "accentColor";
        return row;
    }
}
