namespace Tamu.Interface;

/// <summary>The look of a disabled button. While it shows, the button's "Text" or "Icon" is grey.</summary>
sealed class DisabledLook : Control
{
    public string usualColorTag = "textColor";

    Colored? Content => get_parent()?.GetChild<Colored>("Text") ?? get_parent()?.GetChild<Colored>("Icon");

    public override void OnEnableImplTamu() => Content?.Tinted("hintTextColor");

    public override void OnDisableImplTamu() => Content?.Tinted(usualColorTag);
}
