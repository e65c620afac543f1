namespace SSystem;

/// <summary>What a program that embeds the scene can tell it and do for it. Offered through <see cref="Host"/>.</summary>
public interface IExternalFunctions
{
    void SetProgress(float val);

    /// <summary>Whether it was started to show one body close up.</summary>
    bool PlanetariumLaunch();

    /// <summary>The object name of the body it wants shown; empty for none.</summary>
    string TargetPlanet();

    void ShowDemoAlert();

    void ShowSinglePlanetModeAlert();

    /// <summary>The path chosen; empty for none.</summary>
    string ShowSaveFileDialog();

    bool HasMemoryWarning();
}
