/*
 * Builds the splash screen and the driver that loads the main scene while it shows. The splash has
 * its own camera and its own layer, so it is drawn apart from whatever the loading scene sets up.
 * The driver receives the splash object and the scene's name from here.
 */
using Tamu.Interface;
using Tamu.Marovia;

namespace Tamu.MaroviaLite.LoadingScreen;

/// <summary>The first scene: the splash, and the driver that loads the app behind it.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    /// <summary>A layer that no camera of the main scene draws.</summary>
    const string Layer = "Splash";

    const float EmblemSize = 192;

    [Scene(Name)]
    static void Build(SceneObject root)
    {
        var splash = root.AddChild("Splash").AddComponent<LoadingControl>().Fill();
        // A depth one above the top interface layer draws the splash over the interface as it
        // appears.
        splash.loadingCamera = splash.SceneObject.AddChild("LoadingCamera").Add(new Camera
        {
            Orthographic = true,
            Depth = InterfaceLayers.DepthOf(InterfaceLayers.Top) + 1,
            CullingMask = Layers.Mask(Layer),
            ClearMode = ClearMode.SolidColor,
            NearClip = -1,
            FarClip = 1,
        });
        Dress(splash);
        // Comes after Dress, because only objects that already exist are moved to the layer the
        // splash camera draws.
        splash.SceneObject.SetLayerRecursively(Layers.Named(Layer));

        root.AddChild("RunApplication").Add(new MRNLiteRunApplication
        {
            scenesToLoad = [AppScene.Name],
            minLoadingTime = 0.3f,
            loadingControlSceneObject = splash.SceneObject,
        });
    }

    static void Dress(LoadingControl splash)
    {
        splash.AddBox("Background", "spaceColor");
        // Centred at 48 and 192 high, the emblem reaches down to -48, which leaves the name at -56
        // and the message at -98 below it.
        var emblem = splash.AddPicture("Emblem").CenterX().CenterY(48).Sized(EmblemSize, EmblemSize);
        emblem.uv_size = new Vector2(EmblemSize, EmblemSize);
        emblem.uv_width = emblem.uv_height = EmblemSize;
        emblem.SetTexture("Textures/Interface", "Emblem");
        splash.splashImage = emblem;

        var wordmark = new TextRole(SpriteFontDefinition.Light, "wordmarkSize", "textColor");
        splash.AddLabel("Name", "Marovia", wordmark).Centered().CenterY(-56);
        splash.message = splash.AddLabel("Message", "%%SPLASH_MESSAGE%%", TextRole.Secondary).FillX(Kit.Margin);
        splash.message.Centered().Wrapping().CenterY(-98);
    }
}
