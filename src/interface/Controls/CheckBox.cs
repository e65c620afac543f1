/*
 * Holds a two-state button whose click flips the state before OnButtonClick is raised, so a
 * handler reads the new value.
 */
namespace Tamu.Interface;

/// <summary>A button that toggles between its children "on" and "off".</summary>
public class CheckBox : Button
{
    public bool On;
    public Control? off, on;

    public bool GetOn() => On;

    public virtual void SetOn(bool value)
    {
        On = value;
        on?.SetActive(value);
        off?.SetActive(!value);
    }

    public override void OnClick(Vector2 position)
    {
        SetOn(!On);
        base.OnClick(position);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        off ??= this.GetChild<Control>("off");
        on ??= this.GetChild<Control>("on");
        // Brings both looks in line with a state set before creation.
        SetOn(On);
        MouseControl = true;
    }
}
