namespace Tamu.Interface.Menu;

/// <summary>One row of the menu. It builds its control once and keeps it, shown or not, for as long as the menu lives.</summary>
public interface IMenuItem
{
    /// <summary>Null until <see cref="Init"/>.</summary>
    ListItem Control { get; }

    /// <summary>What the controller is asked whether to show and to enable the row.</summary>
    string? Name { get; }

    /// <summary>The row's height in points. A negative one asks for the room that the other rows leave.</summary>
    float Space { get; }

    bool IsEnabled { set; }

    bool IsVisible { set; }

    /// <summary>Builds the row, inactive, under the list.</summary>
    void Init(IMenuController controller, IMenuBuilder builder, Transform parent);

    /// <summary>Runs in every frame while the list is shown.</summary>
    void Update(IMenuController controller, Transform parent);

    /// <summary>The row's page is being shown.</summary>
    void Open();

    /// <summary>The row's page is being hidden.</summary>
    void Close();
}
