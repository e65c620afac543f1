using System.Diagnostics.CodeAnalysis;
using Tamu.Interface.Menu;

namespace Tamu.Interface;

/// <summary>The standard row: a title and a comment between two accessories, with a description beneath them.</summary>
/// <remarks>Its height is given by the owner or measured from its texts. Any part may be missing. Sizes are points.</remarks>
public partial class ListItem : Button
{
    public Control? _cellContainer, _descriptionContainer;
    public SpriteText? _title, _comment, _description;
    public Control? _separatorTop, _separatorBottom;
    public Control? _left, _right;

    /// <summary>The margin at the row's sides.</summary>
    public float _defaultBorder;

    /// <summary>The gap between an accessory and the texts.</summary>
    public float _leftControlSpace, _rightControlSpace;

    public float _spaceBeforeTitle, _spaceAfterTitle, _spaceAfterComment, _spaceBeforeDescription, _spaceAfterDescription;

    /// <summary>The height is measured from the texts.</summary>
    public bool _floatingItemHeight;

    /// <summary>A measured cell is never lower than the given height.</summary>
    public bool _minCellHeight;

    public bool _ignoreHorizontalLayout, _ignoreVerticalLayout;

    /// <summary>The height given by the owner.</summary>
    public float _customHeight;

    bool _needLayout = true;

    public bool HasTitle => IsShown(_title);

    public bool HasComment => IsShown(_comment);

    public bool HasDescription => IsShown(_description);

    public virtual Control? Left
    {
        get => _left;
        set => _left = Adopt(value, "Left", anchor.MIN_SIDE);
    }

    public virtual Control? Right
    {
        get => _right;
        set => _right = Adopt(value, "Right", anchor.MAX_SIDE);
    }

    [AllowNull]
    public virtual string Title
    {
        get => _title?.Text ?? "";
        set => Write(_title, value, hideEmpty: false);
    }

    [AllowNull]
    public virtual string Comment
    {
        get => _comment?.Text ?? "";
        set => Write(_comment, value, hideEmpty: true);
    }

    public string? Description
    {
        set => Write(_description, value, hideEmpty: true);
    }

    public string? TextColorTag
    {
        get => _title?.colorTag;
        set => Retag(_title, value);
    }

    public string? CommentColorTag
    {
        get => _comment?.colorTag;
        set => Retag(_comment, value);
    }

    /// <summary>The colour of the row's background.</summary>
    public string? NormalColorTag
    {
        get => (normalControl as Colored)?.colorTag;
        set => Retag(normalControl as Colored, value);
    }

    public void UpdateTopSeparator(SeparatorState state) => UpdateSeparator(_separatorTop, state);

    public void UpdateBottomSeparator(SeparatorState state) => UpdateSeparator(_separatorBottom, state);

    public void UpdateBottomSeparator(bool visible) => _separatorBottom?.SetActive(visible);

    /// <summary>A row of floating height is measured at the width of its parent, so give it one first.</summary>
    public virtual float GetHeight()
    {
        if (!_floatingItemHeight)
            return _customHeight;
        if (NeedsLayout)
        {
            UpdateBordersX();
            UpdateBordersY();
        }
        return (_cellContainer?.DesignSize.y ?? 0) + (HasDescription ? _descriptionContainer?.DesignSize.y ?? 0 : 0);
    }

    /// <param name="height">0 takes the row's design height.</param>
    public virtual void UpdateHeight(float height)
    {
        _customHeight = height != 0 ? height : DesignSize.y;
        MarkForLayout();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Orientation.Instance.OrientationChanged += MarkForLayout;
    }

    protected override void OnDestroy()
    {
        if (Orientation.HasInstance)
            Orientation.Instance.OrientationChanged -= MarkForLayout;
    }

    protected void MarkForLayout() => _needLayout = true;

    static bool IsShown([NotNullWhen(true)] SpriteText? label) => label is { Text.Length: > 0, SceneObject.ActiveSelf: true };

    void Write(SpriteText? label, string? text, bool hideEmpty)
    {
        if (label is null || label.Text == (text ?? ""))
            return;
        label.Text = text;
        if (hideEmpty)
            label.SetActive(!string.IsNullOrEmpty(text));
        MarkForLayout();
    }

    void Retag(Colored? part, string? colorTag)
    {
        if (part is null || part.colorTag == colorTag)
            return;
        part.colorTag = colorTag;
        MarkForLayout();
    }

    Control? Adopt(Control? accessory, string name, anchor side)
    {
        MarkForLayout();
        if (accessory is null)
            return null;
        accessory.Transform.SetParent((_cellContainer ?? this).Transform);
        accessory.SceneObject.SetLayerRecursively(SceneObject.Layer);
        accessory.Name = name;
        accessory.Anchor[0] = side;
        return accessory;
    }

    void UpdateSeparator(Control? separator, SeparatorState state)
    {
        if (separator is null)
            return;
        separator.BorderMin.x = state is SeparatorState.Bordered or SeparatorState.LeftBorder ? _defaultBorder : 0;
        separator.BorderMax.x = state is SeparatorState.Bordered or SeparatorState.RightBorder ? _defaultBorder : 0;
        separator.SetActive(state != SeparatorState.None);
    }
}
