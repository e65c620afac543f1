namespace Tamu.Interface;

public static partial class Kit
{
    const int TrackThickness = 4, ThumbSize = 18, TabInset = 3, DrumTextureSize = 80;

    /// <summary>A slider across its parent. Its thumb reaches half its width beyond either end.</summary>
    public static Slider AddSlider(this Control parent, string name) => parent.Add<Slider>(name).AsSlider();

    /// <inheritdoc cref="AddSlider"/>
    public static T AsSlider<T>(this T slider) where T : Slider => slider.AddTrack().AddThumb("normal", "pressed");

    /// <inheritdoc cref="AddSlider"/>
    public static RangeSlider AddRangeSlider(this Control parent, string name) => parent.Add<RangeSlider>(name).AsRangeSlider();

    /// <inheritdoc cref="AddSlider"/>
    public static T AsRangeSlider<T>(this T slider) where T : RangeSlider =>
        slider.AddTrack().AddThumb("normalLow", "pressedLow").AddThumb("normalHigh", "pressedHigh");

    /// <summary>A strip of tabs across its parent, the first one selected.</summary>
    /// <param name="keys">Keys of the main table of texts; with none, call <see cref="AnimatedTabControl.Init"/> later.</param>
    public static AnimatedTabControl AddTabs(this Control parent, string name, params string[] keys) =>
        parent.Add<AnimatedTabControl>(name).AsTabs(keys);

    /// <inheritdoc cref="AddTabs"/>
    public static T AsTabs<T>(this T tabs, params string[] keys) where T : AnimatedTabControl
    {
        tabs.FillX().High(36).TakingInput().AddBox("Background", "fieldColor", ControlRadius);
        tabs.checkBoxContainer = tabs.AddGroup("Tabs").Fill(TabInset);

        // The marker is in front of the tabs to be dragged, and its face behind their texts.
        tabs.slider = tabs.checkBoxContainer.Add<BridgeControl>("Slider").AsTabUnit().Raised(1).TakingInput();
        tabs.slider.destination = tabs;
        tabs.slider.AddBox("Face", "pressedColor", ControlRadius - TabInset).Raised(-1);

        tabs.checkBoxTemplate = new Template("Tab", BuildTab);
        tabs.separatorTemplate = new Template("Separator", root =>
            root.AddComponent<Control>().AsTabUnit().AddBox("Line", "outlineColor").AtRight().Wide(1).FillY(8));
        tabs.tags = keys;
        tabs.Selected = "0";
        return tabs;
    }

    /// <summary>An upright ribbed drum.</summary>
    public static Spinner AddSpinner(this Control parent, string name, float height = 160)
    {
        var drum = parent.Add<Spinner>(name).Showing("drum", DrumTextureSize).Sized(TouchSize, height);
        drum.Tinted("secondaryTextColor").SetMaterialAsync(new Material("Interface/Drum"));
        drum.uv_height = height;
        drum.back_uv_width = drum.back_uv_height = drum.repeat_pos = DrumTextureSize;
        drum.insetMin.x = drum.insetMax.x = 10;
        return drum.TakingInput();
    }

    /// <summary>Makes a control as wide as one tab, whatever the width of the strip.</summary>
    static T AsTabUnit<T>(this T control) where T : Control
    {
        control.FillY().Wide(1).Anchor[0] = Control.anchor.RATIO;
        return control;
    }

    static void BuildTab(SceneObject root)
    {
        var tab = root.AddComponent<CheckBox>().AsTabUnit();
        tab.AddLabel("off", role: TextRole.Section).FillX(4).Centered();
        tab.AddLabel("on", role: TextRole.Section).FillX(4).Centered().Tinted("textColor");
    }

    static T AddTrack<T>(this T slider) where T : SliderBase
    {
        slider.FillX().High(TouchSize);
        slider.AddBox("Groove", "trackColor", TrackThickness / 2).CenterY().High(TrackThickness);
        slider.AddBox("track", "accentColor", TrackThickness / 2).AtLeft().CenterY().High(TrackThickness);
        return slider;
    }

    static T AddThumb<T>(this T slider, string normal, string pressed) where T : SliderBase
    {
        const int HaloSize = 2 * ThumbSize;
        slider.AddBox(normal, "thumbColor", ThumbSize / 2).AtLeft().CenterY().Sized(ThumbSize, ThumbSize);
        SpriteBase halo = slider.AddBox(pressed, "selectionColor", HaloSize / 2).AtLeft().CenterY().Sized(HaloSize, HaloSize);
        halo.AddBox("Thumb", "thumbColor", ThumbSize / 2).Fill(ThumbSize / 2);
        return slider;
    }
}
