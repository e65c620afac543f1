namespace Tamu.Interface;

/// <summary>The last row of a paged list, which asks for more and shows a wheel while it waits.</summary>
public class LoadMoreListItem : ListItem
{
    /// <summary>The left accessory, which holds the icon and the wheel.</summary>
    public Control? _pictureControl;

    public Control? _icon, _wheel;

    public void StartWait()
    {
        _icon?.SetActive(false);
        _wheel?.SetActive(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Left = _pictureControl;
    }
}
