/*
 * Places a row's texts between its accessories and either fits them to a given height or derives
 * the height from them. OnLayout runs the horizontal step first, because text wraps at the width
 * that step leaves, then the vertical step, which branches on _floatingItemHeight. Both branches
 * call PrepareLayout to reset the labels before measuring them. GetHeight runs the same two steps
 * without clearing _needLayout, so they run again at the next layout.
 */
namespace Tamu.Interface;

public partial class ListItem
{
    float laidOutWidth;

    /// <summary>The width that the texts are fitted to; 0 without a parent.</summary>
    protected float ParentWidth => get_parent()?.get_size(in_points: true).x ?? 0;

    /// <summary>
    /// Wrapping depends on the parent's width, so a changed width calls for layout even when
    /// nothing marked the row.
    /// </summary>
    bool NeedsLayout => _needLayout || laidOutWidth != ParentWidth;

    public override void OnLayout()
    {
        if (!NeedsLayout)
            return;
        (_needLayout, laidOutWidth) = (false, ParentWidth);
        this.Restyle();
        UpdateBordersX();
        UpdateBordersY();
    }

    public virtual void UpdateBordersX()
    {
        if (_ignoreHorizontalLayout)
            return;
        _left?.BorderMin.x = _defaultBorder;
        _right?.BorderMax.x = _defaultBorder;
        // With a border of 16, an accessory 24 wide and a gap of 8, the texts start at 48; without
        // an active accessory, at 16.
        float left = _defaultBorder + RoomFor(_left, _leftControlSpace);
        float right = _defaultBorder + RoomFor(_right, _rightControlSpace);
        _title?.FillX(left, right);
        _comment?.FillX(left, right);
        _description?.FillX(_defaultBorder);
    }

    public virtual void UpdateBordersY()
    {
        if (_ignoreVerticalLayout)
            return;
        if (_floatingItemHeight)
            FloatingHeightLayout();
        else
            FixedHeightLayout();
    }

    /// <summary>Lets the labels wrap freely, the title hanging from the top and the comment standing on the bottom.</summary>
    public virtual void PrepareLayout()
    {
        if (HasTitle && HasComment)
        {
            Prepare(_title!, anchor.MAX_SIDE, _spaceBeforeTitle, _spaceAfterTitle);
            Prepare(_comment!, anchor.MIN_SIDE, 0, _spaceAfterComment);
        }
        else if (HasTitle)
        {
            // A lone title takes the same space above and below; _spaceAfterTitle counts only
            // beside a comment.
            Prepare(_title!, anchor.BOTH_SIDE, _spaceBeforeTitle, _spaceBeforeTitle);
        }
        if (HasDescription)
            Prepare(_description!, anchor.BOTH_SIDE, _spaceBeforeDescription, _spaceAfterDescription);
    }

    public virtual void FloatingHeightLayout()
    {
        if (ParentWidth == 0)
            return;
        PrepareLayout();
        float cell = FullHeight(_title);
        // The comment's top border now holds the title's full height, so the comment's FullHeight
        // replaces the cell height instead of adding to it: title 8 + 20 + 4 = 32, then comment 32
        // + 16 + 6 = 54.
        if (HasTitle && HasComment)
            _comment!.BorderMax.y = cell;
        if (HasComment)
            cell = FullHeight(_comment);
        StackOverDescription(_minCellHeight ? MathF.Max(cell, _customHeight) : cell);
    }

    /// <summary>Gives the cell a height, and the row that height plus the description's.</summary>
    protected void StackOverDescription(float cell)
    {
        // Zero for a hidden description, which lets the cell reach the row's bottom.
        float description = FullHeight(_description);
        _cellContainer?.DesignSize.y = cell;
        _cellContainer?.BorderMin.y = description;
        if (HasDescription)
        {
            _descriptionContainer?.DesignSize.y = description;
            _descriptionContainer?.BorderMax.y = cell;
        }
        DesignSize.y = cell + description;
    }

    static float RoomFor(Control? accessory, float gap) =>
        accessory is { SceneObject.ActiveSelf: true } ? accessory.DesignSize.x + gap : 0;

    static void Prepare(SpriteText label, anchor vertical, float above, float below)
    {
        // These settings also undo what an earlier Squeeze left on the label.
        label.multiline = true;
        label.HasVerticalLimit = false;
        label.Anchor[0] = anchor.BOTH_SIDE;
        label.Anchor[1] = vertical;
        (label.BorderMax.y, label.BorderMin.y) = (above, below);
        label.SetExpectedWidth(0);
    }

    float TextHeight(SpriteText label)
    {
        label.SetExpectedWidth(ParentWidth - label.BorderMin.x - label.BorderMax.x);
        return label.DesignSize.y;
    }

    float FullHeight(SpriteText? label) => IsShown(label) ? TextHeight(label) + label.BorderMax.y + label.BorderMin.y : 0;

    void FixedHeightLayout()
    {
        if (_customHeight == 0 || !IsShown(_title))
            return;
        PrepareLayout();
        if (!IsShown(_comment) || get_parent() is null)
            return;

        float titleEnd = _title.BorderMax.y + TextHeight(_title);
        float spare = _customHeight - titleEnd - TextHeight(_comment) - _comment.BorderMin.y;
        if (spare <= 0)
            Squeeze(_title, _comment);
        else
            ShareSpareHeight(_title, _comment, titleEnd, spare);
    }

    /// <summary>Cuts the comment to one line and the title to the height that is left.</summary>
    void Squeeze(SpriteText title, SpriteText comment)
    {
        comment.multiline = false;
        comment.SetExpectedWidth(0);
        // Measured after the switch to one line. At a height of 40, a comment of 14 + 4 leaves the
        // title 22.
        float below = WholePixel(TextHeight(comment) + comment.BorderMin.y);
        title.Anchor[1] = anchor.CENTER;
        title.HasVerticalLimit = true;
        (title.BorderMax.y, title.BorderMin.y) = (0, below);
        title.DesignSize.y = WholePixel(_customHeight - below);
    }

    void ShareSpareHeight(SpriteText title, SpriteText comment, float titleEnd, float spare)
    {
        // Nonzero borders from PrepareLayout are kept; when both are set nothing moves, and the
        // spare height stays between the texts.
        switch (TopIsSet: title.BorderMax.y != 0, BottomIsSet: comment.BorderMin.y != 0)
        {
            case (TopIsSet: true, BottomIsSet: false):
                comment.FillY(top: WholePixel(titleEnd), bottom: 0);
                break;
            case (TopIsSet: false, BottomIsSet: true):
                title.FillY(top: 0, bottom: WholePixel(comment.DesignSize.y + comment.BorderMin.y));
                break;
            case (TopIsSet: false, BottomIsSet: false):
                // One third goes above the title, one below the comment, and the rest stays
                // between: 60 - 20 - 16 leaves 24, so 8 each.
                title.BorderMax.y = comment.BorderMin.y = WholePixel(spare / 3);
                break;
        }
    }
}
