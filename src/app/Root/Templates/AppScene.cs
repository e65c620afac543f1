/*
 * Builds the main scene by laying the interface root over MainScene and joining it to its safe
 * zone, panel manager and alerts, so that all of these references are set in one place.
 */
using Tamu.Interface;
using Tamu.Interface.Alerts;
using Tamu.Nimbara;

namespace Tamu.Marovia;

/// <summary>The main scene: the solar system, and over it the root of the interface.</summary>
public static class AppScene
{
    public const string Name = "Marovia";

    [Scene(Name)]
    static void Build(SceneObject root)
    {
        MainScene.Build(root);
        // MaroviaSearchProvider finds this component through the name "PanelManager", so the two
        // strings must stay equal.
        var panels = root.AddChild("PanelManager").AddComponent<PanelManager>();

        var ui = root.AddChild("MaroviaUI").AddComponent<MaroviaUI>().Fill().OnLayer(InterfaceLayers.Main);
        var safeZone = ui.Add<SkySafeZoneControl>("SafeZone").Fill();
        safeZone.Automatic = true;
        ui.AddTimeMachine(pickerParent: safeZone);
        ui._safeZoneControl = safeZone;
        ui.panelManager = panels;
        ui.alertManager = ui.AddAlerts(panels);
        panels._parentTransform = ui.Transform;
    }
}
