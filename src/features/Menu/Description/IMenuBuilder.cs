namespace Tamu.Interface.Menu;

/// <summary>Makes the menu's controls from templates. A control that takes input keeps doing so only when enabled.</summary>
public interface IMenuBuilder
{
    /// <param name="path">Below "Templates/Interface/". A disabled control comes from the path with "Disabled" appended.</param>
    T Create<T>(string path, Control? parent = null, bool isEnabled = true) where T : Control;

    /// <exception cref="KeyNotFoundException">There is no such template.</exception>
    /// <exception cref="InvalidOperationException">The template holds no such control.</exception>
    T CreateWithFullPath<T>(string fullpath, Transform? parent = null, bool isEnabled = true) where T : Control;
}
