namespace Tamu.Interface.NewsFeed;

/// <summary>A list whose end scrolls clear of the screen's bottom edge, where a device keeps controls of its own.</summary>
public abstract class SafeBottomList : ListControl
{
    protected override void OnCreate()
    {
        Orientation.Instance.OrientationChanged += OnOrientationChanged;
        OnOrientationChanged();
    }

    protected override void OnDestroy()
    {
        if (Orientation.HasInstance)
            Orientation.Instance.OrientationChanged -= OnOrientationChanged;
    }

    protected virtual void OnOrientationChanged() => maxInset = SafeZones.GetInterfaceSafeZoneInsets().bottom / PixelScale;
}
