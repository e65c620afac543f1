namespace Tamu;

public interface IconChanger
{
    bool IsSupportOnDevice { get; }

    bool ChangeIcon(string iconName);
}

/// <summary>This platform does not let an app change its icon.</summary>
public sealed class AlternateIconsChanger : IconChanger
{
    public bool IsSupportOnDevice => false;

    public bool ChangeIcon(string iconName) => false;
}

/// <summary>Lets the user pick another icon for the app, where the platform allows it.</summary>
public sealed class AlternateIcons(string[] alternateIcons, string defaultIcon)
{
    readonly IconChanger changer = Host.Find<IconChanger>() ?? new AlternateIconsChanger();

    /// <summary>Lets the app withhold an icon.</summary>
    public event Func<string, bool>? AvaliableIconEvent;

    public string CurrentIcon { get; set; } = defaultIcon;

    public bool IsSupportOnDevice => changer.IsSupportOnDevice;

    public bool IsAvaliable(string iconName) =>
        alternateIcons.Contains(iconName) && iconName != CurrentIcon && (AvaliableIconEvent?.Invoke(iconName) ?? true);

    public bool SetIcon(string iconName)
    {
        if (!IsAvaliable(iconName) || !changer.ChangeIcon(iconName))
            return false;
        CurrentIcon = iconName;
        return true;
    }
}
