namespace Tamu.Interface;

/// <summary>A set of check boxes, known by their names, of which exactly one is on.</summary>
public class TabControl : Control
{
    public delegate void OnSelectedDelegate(TabControl who, CheckBox sender);

    /// <summary>Raised when the user picks a tab.</summary>
    public OnSelectedDelegate? OnElementSelected;

    public OnSelectedDelegate? OnElementDown;

    /// <summary>The name of the selected tab.</summary>
    public string? Selected;

    protected readonly OrderedDictionary<string, CheckBox> elements = [];

    public CheckBox? GetSelected() => Selected is null ? null : elements.GetValueOrDefault(Selected);

    public bool IsElementExists(string name) => elements.ContainsKey(name);

    /// <summary>Adds a tab, which is selected if none is yet.</summary>
    public void AddElement(CheckBox? element, bool addToHierarchy = false)
    {
        if (element is null)
            return;
        if (addToHierarchy)
        {
            element.Transform.SetParent(Transform);
            element.SceneObject.SetLayerRecursively(SceneObject.Layer);
        }
        Enlist(element);
        if (string.IsNullOrEmpty(Selected))
            SelectElement(element, animation: true);
    }

    public virtual void SelectElement(CheckBox? element, bool animation)
    {
        if (element is not null)
            Mark(element.Name);
    }

    public virtual void SelectElement(string elementName, bool animation) => Mark(elementName);

    public virtual void OnButtonDown(Button sender) => OnElementDown?.Invoke(this, (CheckBox)sender);

    public virtual void OnButtonClick(Button sender)
    {
        SelectElement((CheckBox)sender, animation: true);
        OnElementSelected?.Invoke(this, (CheckBox)sender);
    }

    protected override void OnCreate()
    {
        foreach (Transform child in Transform)
        {
            if (child.GetComponent<CheckBox>() is { } element)
                Enlist(element);
        }
    }

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(Selected))
            SelectElement(Selected, animation: true);
    }

    protected void Enlist(CheckBox element)
    {
        element.OnButtonDown = OnButtonDown;
        element.OnButtonClick = OnButtonClick;
        elements[element.Name] = element;
    }

    /// <summary>Notes the name as selected and, if a tab has it, turns that tab on and the others off.</summary>
    protected void Mark(string name)
    {
        Selected = name;
        if (!IsElementExists(name))
            return;
        foreach (var (key, element) in elements)
            element.SetOn(key == name);
    }
}
