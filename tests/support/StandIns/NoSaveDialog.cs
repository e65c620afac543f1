using Tamu.Desktop;

namespace Tamu.Testing;

/// <summary>A desktop without a file dialog: every request is answered as unavailable.</summary>
public sealed class NoSaveDialog : ISaveDialog
{
    public void Show(string suggestedPath, Action<string?> closed, Action unavailable) => unavailable();
}
