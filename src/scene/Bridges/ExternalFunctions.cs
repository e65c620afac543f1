namespace SSystem;

/// <summary>Asks the program that embeds the scene. Without one the answers are no, empty and nothing.</summary>
public static class ExternalFunctions
{
    static IExternalFunctions? Embedder => Host.Find<IExternalFunctions>();

    public static void SetProgress(float val) => Embedder?.SetProgress(val);

    public static bool PlanetariumLaunch() => Embedder?.PlanetariumLaunch() ?? false;

    public static string TargetPlanet() => Embedder?.TargetPlanet() ?? "";

    public static void ShowDemoAlert() => Embedder?.ShowDemoAlert();

    public static void ShowSinglePlanetModeAlert() => Embedder?.ShowSinglePlanetModeAlert();

    public static string ShowSaveFileDialog() => Embedder?.ShowSaveFileDialog() ?? "";

    public static bool HasMemoryWarning() => Embedder?.HasMemoryWarning() ?? false;
}
