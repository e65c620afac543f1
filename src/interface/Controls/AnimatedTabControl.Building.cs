/*
 * Builds the strip's tabs and separators from templates, and can do so again with other texts.
 * Init sets the container's width to the number of tabs, so that a piece is one unit wide and
 * placed by its index. Surplus pieces are hidden rather than destroyed, and come back when a later
 * call needs them.
 */
namespace Tamu.Interface;

public partial class AnimatedTabControl
{
    const int LeastTabsWithSeparators = 3;

    Button? switcherButton;

    /// <summary>Shows one tab per text, reusing the tabs that an earlier call made.</summary>
    public void Init(string[] localizedTags)
    {
        if (localizedTags.Length == 0 || checkBoxContainer is not { } container)
            return;
        tabCount = localizedTags.Length;
        container.DesignSize.x = container.InitialSize.x = tabCount;

        // Raised over the tabs, one button takes the clicks in their place; it is made once and
        // kept by later calls.
        if (switcherMode && switcherButton is null)
        {
            switcherButton = container.Add<Button>("SwitcherButton").Fill().Raised(10).TakingInput();
            switcherButton.OnButtonClick = SelectNext;
        }
        BuildTabs(container, localizedTags);
        // Four tabs get three separators, one between each two neighbours; two tabs get none.
        BuildSeparators(container, separatorsOn && tabCount >= LeastTabsWithSeparators ? tabCount - 1 : 0);
        SceneObject.SetLayerRecursively(SceneObject.Layer);
        this.Restyle();
    }

    void BuildTabs(Control container, string[] texts)
    {
        // Enlist has to add the tab to elements, as both the end of the loop and the next name
        // depend on its count.
        while (elements.Count < texts.Length && checkBoxTemplate is not null)
        {
            var tab = MakeUnit<CheckBox>(checkBoxTemplate, container, TabName(elements.Count), elements.Count);
            Tag(tab.GetChildRecursively<SpriteText>("on"), colorOn);
            Tag(tab.GetChildRecursively<SpriteText>("off"), colorOff);
            Enlist(tab);
        }

        for (int i = 0; i < elements.Count; i++)
        {
            CheckBox tab = elements.GetAt(i).Value;
            tab.SceneObject.SetActive(i < texts.Length);
            if (i >= texts.Length)
                continue;
            tab.GetChildRecursively<SpriteText>("on")?.Text = texts[i];
            tab.GetChildRecursively<SpriteText>("off")?.Text = texts[i];
        }
    }

    void BuildSeparators(Control container, int count)
    {
        while (separators.Count < count && separatorTemplate is not null)
        {
            var separator = MakeUnit<Control>(separatorTemplate, container, "sep" + TabName(separators.Count), separators.Count);
            Tag(separator.GetComponentInChildren<Sprite>(includeInactive: true), colorSep);
            separators.Add(separator);
        }
        for (int i = 0; i < separators.Count; i++)
            separators[i].SceneObject.SetActive(i < count);
    }

    static T MakeUnit<T>(Template template, Control container, string name, int index) where T : Control
    {
        T unit = container.Add<T>(template);
        unit.Name = name;
        unit.DesignSize.x = 1;
        // Shifts the piece by its index in units, so tab 2 covers 2 to 3.
        unit.BorderMin.x = index;
        return unit;
    }

    static void Tag(Colored? part, string? colorTag)
    {
        if (!string.IsNullOrEmpty(colorTag))
            part?.colorTag = colorTag;
    }
}
