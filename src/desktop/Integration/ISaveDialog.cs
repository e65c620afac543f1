namespace Tamu.Desktop;

public interface ISaveDialog
{
    /// <summary>Returns at once; one of the two actions is called later, on any thread.</summary>
    /// <param name="closed">Gets the chosen path, or null when the user cancelled.</param>
    /// <param name="unavailable">The desktop could show no dialog.</param>
    void Show(string suggestedPath, Action<string?> closed, Action unavailable);
}
