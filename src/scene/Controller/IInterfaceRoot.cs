using Tamu.Marovia;

/// <summary>What the scene asks of the user interface above it. The scene runs without one, too.</summary>
public interface IInterfaceRoot
{
    /// <summary>Holds the date the scene shows; null until the root has set it up.</summary>
    TimeManager? TimeManager { get; }

    /// <summary>The scene has started: lay out and style the controls.</summary>
    void PrepareUI();

    /// <summary>Anaglyph mode went on or off.</summary>
    void ReloadInterface();

    /// <summary>The camera has arrived in front of the body whose information was asked for.</summary>
    void ShowInfoPanel();

    void SolarSystemTouchBegin();

    void SolarSystemTouchEnd();

    /// <summary>A tap on the scene selected nothing new.</summary>
    void SolarSystemClicked();

    /// <summary>A body with this title was selected.</summary>
    void UpdateDynamicLabel(string title);

    void OnOrientationChanged();

    /// <summary>Adds the boxes of the controls that stand over the scene, in pixels from the screen's centre.</summary>
    void AddControlAreas(List<Rect> areas);
}
