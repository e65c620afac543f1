namespace Tamu.Interface;

/// <summary>A button with a third look, the child "disabled", in which it takes no input.</summary>
public class ButtonDisabled : Button
{
    public Control? disabled;

    /// <summary>Whether the button can be pressed.</summary>
    public new bool Enabled
    {
        get => disabled is not { SceneObject.ActiveSelf: true };
        set
        {
            if (Enabled == value)
                return;
            disabled?.SetActive(!value);
            MouseControl = value;
            Rest();
        }
    }

    /// <summary>Gives every look that is a sprite the icon's rectangle of the texture.</summary>
    public void SetTexture(Sprite? icon)
    {
        (normalControl as SpriteBase)?.CopyUV(icon);
        (pressedControl as SpriteBase)?.CopyUV(icon);
        (disabled as SpriteBase)?.CopyUV(icon);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        disabled ??= this.GetChild<Control>("disabled");

        // A button that was disabled before it was first shown stays so.
        if (mouseControl)
            disabled?.SetActive(false);
        Rest();
    }

    protected override void Rest()
    {
        if (Enabled)
        {
            base.Rest();
            return;
        }
        normal?.SceneObject.SetActive(false);
        pressed?.SceneObject.SetActive(false);
    }
}
