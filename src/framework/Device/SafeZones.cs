namespace Tamu;

/// <summary>How far the interface keeps away from the screen's cut-outs and rounded corners. Main thread only.</summary>
public static class SafeZones
{
    static (Vector2 ScreenSize, Rect SafeArea, Insets Insets)? last;

    static SafeZones() => Runtime.OnReset(() =>
    {
        last = null;
        CustomInsets = null;
        CustomDesignInsetsFactor = () => DefaultInsetsFactor;
    });

    public delegate Insets? CustomInsetsHandler();

    /// <summary>Insets that replace those of the platform's safe area.</summary>
    public static CustomInsetsHandler? CustomInsets { get; set; }

    /// <summary>The share of each native inset that the interface respects.</summary>
    public static CustomInsetsHandler? CustomDesignInsetsFactor { get; set; } = () => DefaultInsetsFactor;

    public static bool IsPortrait => Device.IsPortrait;

    /// <summary>What the design leaves free on the phone that has <see cref="IPhoneXInsets"/>.</summary>
    public static Insets DesignInsets => IsPortrait ? new(0, 0, 36, 28) : new(36, 36, 0, 21);

    public static Insets IPhoneXInsets => IsPortrait ? new(0, 0, 44, 34) : new(44, 44, 0, 21);

    public static Insets DefaultInsetsFactor => InsetsFactor(DesignInsets, IPhoneXInsets);

    /// <summary>In pixels from the bottom left.</summary>
    public static Rect SafeArea => DeviceInfo.Current.SafeArea ?? new Rect(0, 0, Screen.Width, Screen.Height);

    /// <summary>Worked out again only when the screen's size or its safe area has changed.</summary>
    public static Insets GetInterfaceSafeZoneInsets()
    {
        if (last is { } known && known.ScreenSize == Screen.Size && known.SafeArea == SafeArea)
            return known.Insets;

        var factors = CustomDesignInsetsFactor?.Invoke() ?? new Insets(1, 1, 1, 1);
        var insets = BySide(factors, GetNativeSafeZoneInsets(), static (factor, native) => MathF.Floor(factor * native));
        last = (Screen.Size, SafeArea, insets);
        return insets;
    }

    public static Insets GetNativeSafeZoneInsets() => GetEngineSafeZoneInsets();

    public static Insets GetEngineSafeZoneInsets()
    {
        var area = SafeArea;
        return SafeZoneInsetsForStrangeDevices()
            ?? new Insets(area.x, Screen.Width - (area.width + area.x), Screen.Height - (area.height + area.y), area.y);
    }

    /// <summary>Insets for the phones that do not report their notch, else those of <see cref="CustomInsets"/>.</summary>
    public static Insets? SafeZoneInsetsForStrangeDevices()
    {
        float notch = Device.Model switch
        {
            "Xiaomi Redmi Note 6 Pro" => 79,
            "HUAWEI JSN-L21" => 85,
            _ => 0,
        };
        if (notch == 0)
            return CustomInsets?.Invoke();
        return IsPortrait ? new Insets(0, 0, notch, SafeArea.y) : new Insets(notch, notch, 0, SafeArea.y);
    }

    public static Insets InsetsFactor(Insets designInsets, Insets iphoneXInsets) =>
        BySide(designInsets, iphoneXInsets, static (design, native) => native == 0 ? 0 : design / native);

    static Insets BySide(Insets a, Insets b, Func<float, float, float> combine) =>
        new(combine(a.left, b.left), combine(a.right, b.right), combine(a.top, b.top), combine(a.bottom, b.bottom));
}
