/*
 * Apply is the entry point: it grows a pool of check boxes to the number of keys, labels them,
 * spreads them over the holder's width and marks the active one. A press comes back through
 * ButtonClick, which moves the mark kept in selected and passes the button's position to
 * OnItemSelected. The pool only grows; buttons beyond the current number of keys stay inactive
 * until a longer list needs them.
 */
namespace Tamu.Interface;

/// <summary>A row of segments, one for each way in which a tab can be sorted.</summary>
public class SortView : Control
{
    public Template? sortButtonLeftTemplate, sortButtonCenterTemplate, sortButtonRightTemplate;

    /// <summary>Holds the buttons, if set.</summary>
    public Control? safeZone;
    public Action<int>? OnItemSelected;

    readonly List<CheckBox> buttons = [];
    CheckBox? selected;
    Control? _buttonHolder;

    public static void Swap<T>(ref T lhs, ref T rhs) => (lhs, rhs) = (rhs, lhs);

    /// <summary>
    /// The first choice of holder is kept, so setting safeZone after this has run changes nothing.
    /// </summary>
    public void ForceInit() => _buttonHolder ??= safeZone ?? this;

    /// <param name="items">Text keys.</param>
    public void Apply(IEnumerable<string>? items, int activeItem)
    {
        ForceInit();
        // The whole pool is hidden first, so that a shorter or null list leaves no old button
        // showing.
        buttons.ForEach(button => button.SetActive(false));
        if (items is null || sortButtonLeftTemplate is null || sortButtonCenterTemplate is null
            || sortButtonRightTemplate is null)
            return;

        string[] keys = [.. items];
        Vector2 room = _buttonHolder!.DesignSize;
        List<SpriteText> texts = [];
        for (int i = 0; i < keys.Length; i++)
        {
            Template later = i == keys.Length - 1 ? sortButtonRightTemplate : sortButtonCenterTemplate;
            if (i == buttons.Count)
                AddButton(i == 0 ? sortButtonLeftTemplate : later);
            // With a holder 300 wide and three keys, each button is given a width of 100.
            CheckBox button = buttons[i].Sized(room.x / keys.Length, room.y);
            button.BorderMin.x = i * button.DesignSize.x;
            button.SetActive(true);
            button.SetOn(i == activeItem);
            foreach (SpriteText text in button.GetComponentsInChildren<SpriteText>(includeInactive: true))
            {
                text.Text = Localization.Localize(keys[i]);
                texts.Add(text);
            }
        }

        ShrinkAlike(texts);
        // An activeItem outside the pool leaves the earlier selection in place.
        selected = buttons.ElementAtOrDefault(activeItem) ?? selected;
    }

    public void ButtonClick(Button who)
    {
        // Pressing the selected button again leaves it on and still raises the event.
        if (selected != who)
            selected?.SetOn(false);
        selected = (CheckBox)who;
        selected.SetOn(true);
        OnItemSelected?.Invoke(buttons.IndexOf(selected));
    }

    /// <summary>Exchanges a button's normal and pressed looks.</summary>
    public void Switch(Button button)
    {
        Swap(ref button.normalControl, ref button.pressedControl);
        Swap(ref button.normal, ref button.pressed);
    }

    protected override void OnCreate() => ForceInit();

    protected override void OnDestroy() => buttons.ForEach(button => button.OnButtonClick -= ButtonClick);

    void AddButton(Template template)
    {
        var button = _buttonHolder!.Add<CheckBox>(template);
        button.Restyle();
        button.OnButtonClick += ButtonClick;
        buttons.Add(button);
    }

    void ShrinkAlike(List<SpriteText> texts)
    {
        Layout(get_parent());
        texts.ForEach(text => text.LayoutText());
        // The smallest fitted size wins: 20, 14 and 17 give 14 for every text. The seed of 100 is
        // also the upper limit.
        float smallest = texts.Aggregate(100f, (size, text) => MathF.Min(size, text.RealCharacterSize));
        texts.ForEach(text => text.BaseCharacterSize = smallest);
    }
}
