using Tamu.Marovia;

/// <summary>
/// Follows the displays and the settings. With a second display that does not mirror, the scene is drawn into a texture
/// that both displays show; the controls stay in the main window.
/// </summary>
public static class ExternalScreenManager
{
    const float DeviceCameraDepth = 19;
    const float ExternalCameraDepth = 100;

    static bool following;

    static ExternalScreenManager() => Runtime.OnReset(() =>
    {
        following = false;
        (DisplaysChanged, ExternalScreenChanged) = (null, null);
        (externalTexture, deviceTextureScript, externalTextureScript) = (null, null, null);
    });

    /// <summary>Says whether there is more than one display now.</summary>
    public static event Action<bool>? DisplaysChanged;

    /// <summary>Says whether the scene should be drawn into <see cref="externalTexture"/> from now on.</summary>
    public static event Action<bool>? ExternalScreenChanged;

    public static RenderTexture? externalTexture { get; private set; }

    public static CameraRenderTexture? deviceTextureScript { get; private set; }

    public static CameraRenderTexture? externalTextureScript { get; private set; }

    /// <summary>Shows the picture in the main window.</summary>
    public static Camera? deviceCamera => deviceTextureScript?.GetComponent<Camera>();

    /// <summary>Shows the picture on the second display.</summary>
    public static Camera? externalCamera => externalTextureScript?.GetComponent<Camera>();

    public static bool HasMultipleDisplays => Displays.Count > 1;

    public static bool HasExternalTexture => externalTexture is not null;

    /// <summary>Starts following the displays and the settings; later calls do nothing.</summary>
    public static void Follow()
    {
        if (following)
            return;
        following = true;
        Displays.Changed += HandleEngineDisplaysChanged;
        States.OnMirroringChanged += HandleMirroringChanged;
        States.OnScreenStatusChanged += HandleScreenStatusChanged;
        States.OnDisplayModeChanged += HandleDisplayModeChanged;
        HandleEngineDisplaysChanged();
        HandleDisplayModeChanged();
    }

    /// <summary>The pixel of the external texture that shows at a pixel of the main window.</summary>
    public static Vector2 ConvertPosition(Vector2 position)
    {
        var texture = TextureSize;
        var shown = CameraRenderTexture.Crop(texture.x / texture.y, Screen.Size.x / Screen.Size.y);
        return (shown.Position + position / Screen.Size * shown.Size) * texture;
    }

    /// <summary>The same for a picture made of two halves.</summary>
    public static Vector2 ConvertPositionForStereo(Vector2 position)
    {
        var texture = TextureSize;
        float ratio = Screen.Size.x / Screen.Size.y / (texture.x / texture.y);
        var shift = ratio < 1 ? new Vector2(0.5f - ratio, 0) : new Vector2(0, 0.5f - 1 / ratio);
        return (position / Screen.Size + shift / 4) * texture;
    }

    public static void HandleEngineDisplaysChanged()
    {
        DisplaysChanged?.Invoke(HasMultipleDisplays);
        HandleMirroringChanged();
    }

    public static void HandleMirroringChanged() =>
        States.screenStatus = !HasMultipleDisplays ? ScreenStatus.Device
            : States.isMirroring ? ScreenStatus.Mirroring
            : ScreenStatus.External;

    public static void HandleDisplayModeChanged()
    {
        Log.Info("ExternalScreenManager HandleDisplayModeChanged");
        EndStereoTVWithoutScreen();
    }

    public static void HandleScreenStatusChanged()
    {
        Log.Info($"HandleScreenStatusChanged screenStatus = {States.screenStatus}, displayMode = {States.displayMode}");
        if (States.screenStatus == ScreenStatus.External && Displays.Second is { } display)
        {
            display.Show();
            EnableExternalCameras();
            return;
        }

        DisableExternalCameras();
        EndStereoTVWithoutScreen();
    }

    public static void EnableExternalCameras()
    {
        Log.Info($"Enable external cameras, external texture is {(HasExternalTexture ? "NOT NULL" : " NULL")}");
        var display = Displays.BoundsOf(1);
        externalTexture ??= new RenderTexture(display.Width, display.Height, 24);
        deviceTextureScript ??= CameraRenderTexture.Create(
            "DeviceCamera", externalTexture, new Camera { Depth = DeviceCameraDepth });
        externalTextureScript ??= CameraRenderTexture.Create(
            "ExternalCamera", externalTexture, new Camera { Depth = ExternalCameraDepth, TargetDisplay = 1 });
        ExternalScreenChanged?.Invoke(true);
    }

    public static void DisableExternalCameras()
    {
        Log.Info($"Disable external cameras, external texture is {(HasExternalTexture ? "NOT NULL" : " NULL")}");
        deviceTextureScript?.SceneObject.DestroyNow();
        externalTextureScript?.SceneObject.DestroyNow();
        externalTexture?.DestroyNow();
        (externalTexture, deviceTextureScript, externalTextureScript) = (null, null, null);
        ExternalScreenChanged?.Invoke(false);
    }

    static Vector2 TextureSize => externalTexture is { } texture ? new Vector2(texture.Width, texture.Height) : Screen.Size;

    static void EndStereoTVWithoutScreen()
    {
        if (States.screenStatus != ScreenStatus.External && States.displayMode == States.DisplayMode.StereoTV)
            States.displayMode = States.DisplayMode.Plain;
    }
}
