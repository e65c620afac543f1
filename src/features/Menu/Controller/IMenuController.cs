using System.Text.Json.Nodes;

namespace Tamu.Interface.Menu;

/// <summary>All that the menu knows of the app: named values, named actions, and which rows to show.</summary>
public interface IMenuController
{
    event Action? OrientationChanged;

    /// <summary>In points.</summary>
    float DefaultItemHeight { get; }

    /// <summary>In points.</summary>
    float DefaultSectionHeaderHeight { get; }

    bool UseDefaultRootTitleBar { get; }

    /// <summary>The template of section headers, below "Templates/Interface/".</summary>
    string GetMenuSectionHeaderPath { get; }

    bool IsItemEnabled(string? name);

    bool IsItemVisible(string? name);

    SeparatorState ItemSeparatorState(SeparatorPosition position, SeparatorArgs separatorArgs);

    void PlayClick();

    void PerformAction(string? name, string? parameter);

    bool PerformResultAction(string? name, string? parameter);

    /// <summary>A value that cannot be read is reported and answered with the type's default.</summary>
    T? GetValue<T>(string? name);

    /// <exception cref="KeyNotFoundException">There is no such value, or it is read-only.</exception>
    void SetValue<T>(string? name, T value);

    /// <summary>The item for an entry of the menu file; null for one that gives none.</summary>
    IMenuItem? CreateItem(JsonObject dict);
}
