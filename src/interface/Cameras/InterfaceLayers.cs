namespace Tamu.Interface;

/// <summary>The render layers of the interface, from back to front. A later one covers an earlier one whatever their z.</summary>
/// <remarks>The list layers are drawn by clipping panels only; the others by the <see cref="InterfaceCamera"/>.</remarks>
public static class InterfaceLayers
{
    /// <summary>The buttons over the scene, and panels.</summary>
    public const string Main = "UI";

    public const string List = "List";

    /// <summary>Bars that rows scroll under.</summary>
    public const string Navigation = "Navigation";

    /// <summary>What covers a panel and its list: a detail page, a full-screen picture, a sheet.</summary>
    public const string Overlay = "Overlay";

    public const string OverlayList = "OverlayList";
    public const string Alert = "Alert";
    public const string AlertList = "AlertList";

    /// <summary>What covers everything, such as the loading screen.</summary>
    public const string Top = "Top";

    const float Reach = 10000;

    /// <summary>The drawing order of a layer's cameras. The scene's cameras stay below that of <see cref="Main"/>.</summary>
    public static int DepthOf(string layer) => layer switch
    {
        Main => 40,
        Navigation => 60,
        Overlay => 70,
        OverlayList => 75,
        Alert => 80,
        AlertList => 85,
        Top => 90,
        _ => 50,
    };

    /// <summary>The layer for the rows of a list that stands on the given layer.</summary>
    public static string ListOver(int layer) => Layers.NameOf(layer) switch
    {
        Navigation or Overlay or OverlayList => OverlayList,
        Alert or AlertList => AlertList,
        _ => List,
    };

    /// <summary>Makes a camera see one layer, at any z that controls use.</summary>
    internal static void Aim(Camera camera, string layer) =>
        (camera.CullingMask, camera.NearClip, camera.FarClip) = (Layers.Mask(layer), -Reach, Reach);
}
