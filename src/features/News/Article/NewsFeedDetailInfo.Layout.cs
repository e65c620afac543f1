namespace Tamu.Interface.NewsFeed;

public partial class NewsFeedDetailInfo
{
    /// <summary>The size for which the rows were measured; null asks the next layout to do it.</summary>
    Vector2? measuredSize;

    public float TextControlItemsHeight { get; private set; }

    /// <summary>How far below the top the head stands before any scrolling.</summary>
    public float EndPoint =>
        news?.Image?.Content is null ? 0
        : IsLandscape ? MathF.Max(Points.y - viewControlItem.DesignSize.y, 0)
        : PictureAspect * Points.x;

    /// <summary>0 while the head is at its start, rising to 1 as the text scrolls up over the picture.</summary>
    public float FakeOffset
    {
        get
        {
            float picture = IsLandscape ? Points.y : PictureAspect * Points.x;
            float text = viewControlItem.DesignSize.y + TextControlItemsHeight + (copyrightControlItem?.DesignSize.y ?? 0);
            // On an upright page 320 wide the picture is 180 high. Long text must rise until half
            // of it is covered, a way of 90, so a scroll of 45 gives 0.5. Text only 60 high stops
            // at 120, a way of 60. Without a picture EndPoint is 0, the way is not positive and
            // the result is 0.
            float way = EndPoint - MathF.Max(picture / 2, picture - text);
            return way > 0 ? Scalar.Clamp01(scrollPosition / way) : 0;
        }
    }

    Vector2 Points => WholeVector(get_size(in_points: true));

    bool IsLandscape => size.x > size.y;

    public override void OnLayout()
    {
        if (measuredSize != Points)
            Measure();
        base.OnLayout();

        float offset = FakeOffset;
        backgrounds.SetFakeItemSpace(GetItemSpace(0, 0));
        backgrounds.SetOffset(offset);
        // The fourth power gives 1 at offset 0, 0.06 at 0.25, 0 at 0.5 and 1 again at 1. The arrow
        // thus turns over at the moment when it cannot be seen.
        arrowControl.alpha = maxInset == 0 && CanScrollContent && EndPoint > 0 ? MathF.Pow(2 * offset - 1, 4) : 0;
        arrowControl.Transform.LocalScale = new Vector3(1, offset >= 0.5f ? 1 : -1, 1);
    }

    static float PlainWidth(SpriteText label) =>
        label.GetTextSizeSimple(label.Text).x + label.BorderMin.x + label.BorderMax.x;

    static float FullHeight(Control control) => control.DesignSize.y + control.BorderMin.y + control.BorderMax.y;

    void Measure()
    {
        // Recorded first, so that a layout set off by the steps below would not measure again.
        measuredSize = Points;
        MeasureHead(Points.x);
        foreach (var view in infoBlockViews)
        {
            view.UpdateTextMaterial();
            view.UpdateSize(Points.x);
        }
        TextControlItemsHeight = infoBlockViews.Sum(view => view.DesignSize.y);
        MeasureCopyright(Points.x);
        ResetContent();
        ScrollToItem(0, 0, animated: false);
    }

    /// <summary>The buttons stand beside the date when the page is wider than tall, and else in the middle below it.</summary>
    void MeasureHead(float width)
    {
        var alignment = IsLandscape ? SpriteText.HorizontalAlignment.Left : SpriteText.HorizontalAlignment.Center;
        foreach (var label in (SpriteText[])[titleControl, dateControl])
        {
            label.SetHorizontalAlignment(alignment);
            InfoBlock.Fit(label, width);
        }

        // In landscape the date shares the line, so its width is taken from the buttons' room.
        float row = buttonsContainer.DesignSize.x = LayOutButtons(width - (IsLandscape ? PlainWidth(dateControl) : 0));
        float rowHeight = row > 0 ? buttonsContainer.DesignSize.y : 0;
        float title = FullHeight(titleControl);
        // A date 16 high beside buttons 40 high moves down by 12, to the middle of the row. This
        // must come before textContainer is sized, which counts the date's top margin.
        dateControl.BorderMax.y = title + (IsLandscape ? WholePixel(MathF.Max(rowHeight - dateControl.DesignSize.y, 0) / 2) : 0);
        textContainer.DesignSize.y = FullHeight(dateControl);
        buttonsContainer.BorderMax = IsLandscape
            ? new Vector2(Kit.Margin, title)
            : new Vector2(WholePixel((width - row) / 2), FullHeight(textContainer));
        // The arrow goes below whichever ends lower, the buttons or the text, and its full height
        // then closes the head.
        arrowControl.BorderMax.y = MathF.Max(buttonsContainer.BorderMax.y + rowHeight, FullHeight(textContainer));
        viewControlItem.DesignSize.y = MathF.Ceiling(FullHeight(arrowControl));
    }

    void MeasureCopyright(float width)
    {
        if (copyrightSpriteText is not { } label)
            return;
        label.Restyle();
        label.BorderMin.y = label.BorderMax.y = _spaceAroundList;
        InfoBlock.Fit(label, width);
        copyrightControlItem?.High(EvenSize(WholePixel(FullHeight(label))));
    }
}
