using Tamu.Interface;

/// <summary>The sheet along the bottom edge that waits while the user frames a picture to share. Its owner slides it.</summary>
public sealed class ShareView : Control
{
    const int BigScale = 1;

    public Button btnShare = null!, btnCancel = null!;
    public Control _safeZoneControl = null!;
    public Action? OnShareClick, OnCancelClick;

    /// <summary>Of the content, in points.</summary>
    public float Height => _safeZoneControl.DesignSize.y;

    /// <summary>How much of the sheet is on screen, in points of the big scale.</summary>
    public float VisibleSize => (BorderMin.y + DesignSize.y) * PixelScale / Utils.PixelScale(BigScale);

    public override void OnLayout() => DesignSize.y = Height + _safeZoneControl.BorderMin.y;

    protected override void Start()
    {
        btnShare.OnButtonClick = _ => OnShareClick?.Invoke();
        btnCancel.OnButtonClick = _ => OnCancelClick?.Invoke();
    }
}
