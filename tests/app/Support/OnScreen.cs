using Tamu.Interface;

namespace Tamu.Testing;

/// <summary>Finds controls as a person does: among those that can be seen, by their name or by what they say.</summary>
static class OnScreen
{
    /// <summary>Shown, at least half opaque, and with its centre in the window.</summary>
    public static IEnumerable<Control> Controls => SceneObject.FindComponents<Control>().Where(IsVisible);

    public static string[] Texts => [.. Controls.OfType<SpriteText>().Select(label => label.Text).Where(text => text != "")];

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

    static Control? Frontmost(Func<Control, bool> matches) => Controls.Where(matches).MinBy(control => control.Transform.Position.z);
}
