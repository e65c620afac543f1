using System.Text.RegularExpressions;
using Tamu.Interface;

namespace Tamu.Testing;

/// <summary>Finds controls as a person does: among those that can be seen, by their name or by what they say.</summary>
static partial class OnScreen
{
    /// <summary>Shown, at least half opaque, and with its centre in the window.</summary>
    public static IEnumerable<Control> Controls => SceneObject.FindComponents<Control>().Where(IsVisible);

    public static string[] Texts => [.. Controls.OfType<SpriteText>().Select(label => label.Text).Where(text => text != "")];

    /// <summary>What nobody should ever see: a text's key or marker, a missing style's colour, a missing texture.</summary>
    public static IEnumerable<string> Flaws => SceneObject.FindComponents<Colored>()
        .Where(control => control.IsActiveAndEnabled && control.finalAlpha > 0)
        .Select(control => control switch
        {
            SpriteText label when RawText.IsMatch(label.Text) => $"raw text \"{label.Text}\"",
            SpriteBase { textureName: not (null or ""), RealTex: null } sprite => $"no texture \"{sprite.textureName}\"",
            { colorTag: not (null or "") } when control.color == Color.Yellow => $"no colour \"{control.colorTag}\"",
            _ => null,
        })
        .OfType<string>();

    [GeneratedRegex(@"%%|%\{|\{\d\}|^[A-Za-z]+_\w+$")]
    private static partial Regex RawText { get; }

    public static bool IsVisible(Control control) => control is { IsActiveAndEnabled: true, finalAlpha: >= 0.5f }
        && Math.Abs(control.position.x) < Screen.Width / 2f && Math.Abs(control.position.y) < Screen.Height / 2f;

    /// <summary>The control of that name, else the label with that text; of several, the frontmost.</summary>
    public static Control? Find(string nameOrText) =>
        Frontmost(control => control.Name == nameOrText) ?? Frontmost(control => (control as SpriteText)?.Text == nameOrText);

    /// <inheritdoc cref="Find"/>
    public static Control Get(string nameOrText) => Find(nameOrText)
        ?? throw new InvalidOperationException($"\"{nameOrText}\" is not on screen. It shows: {string.Join(" | ", Texts)}");

    /// <summary>The pointer position of a control's centre.</summary>
    public static Vector2 At(Control control) => control.position + Screen.Size / 2;

    /// <inheritdoc cref="At(Control)"/>
    public static Vector2 At(string nameOrText) => At(Get(nameOrText));

    /// <summary>The switch on the row that says that text.</summary>
    public static Switcher SwitchBeside(string text) => (Switcher)Get(text).GetComponentInParent<ListItem>()!.Right!;

    static Control? Frontmost(Func<Control, bool> matches) =>
        Controls.Where(matches).MinBy(control => control.Transform.Position.z);
}
