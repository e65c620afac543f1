using Tamu.Marovia;

/// <summary>The cameras that draw one after another into the same picture, and where that picture goes.</summary>
public abstract class BaseCameraManager : Component
{
    /// <summary>The mode the cameras are set up for, which follows the one in the settings.</summary>
    public States.DisplayMode cameraManagerDisplayMode { get; protected set; }

    public SolarCamera Main { get; set; } = null!;

    public SolarCamera Hud { get; set; } = null!;

    public SolarCamera Stars { get; set; } = null!;

    public Camera MainCamera => Main.Main;

    public Camera HudCamera => Hud.Main;

    public Camera StarCamera => Stars.Main;

    public float HudCameraPixelWidth => HudCamera.PixelWidth;

    public float HudCameraPixelHeight => HudCamera.PixelHeight;

    /// <summary>The cameras that draw in the main window; with a second screen, only the one that shows its picture.</summary>
    public IReadOnlyList<Camera> DeviceCameras => ExternalScreenManager.deviceCamera is { } camera ? [camera] : OwnCameras;

    /// <summary>The same without the interface's camera.</summary>
    public IReadOnlyList<Camera> DeviceCamerasForBlur =>
        ExternalScreenManager.deviceCamera is { } camera ? [camera] : SceneCameras;

    /// <summary>The cameras that draw the scene, and so move to a second screen.</summary>
    protected List<Camera> SceneCameras { get; } = [];

    /// <summary>The cameras that draw in the main window while there is no second screen.</summary>
    protected List<Camera> OwnCameras { get; } = [];

    /// <summary>Puts an eye to one side of a camera and turns it to the point where both eyes meet.</summary>
    public static void UpdateSideCamera(
        SceneObject eye, SceneObject baseCamera, float distanceBetweenCameras, Vector3 camerasFocalPosition, Vector3 UpVector,
        bool isLeftSide)
    {
        var offset = baseCamera.Transform.Right * distanceBetweenCameras;
        eye.Transform.Position = baseCamera.Transform.Position + (isLeftSide ? -offset : offset);
        eye.Transform.LookAt(camerasFocalPosition, UpVector);
    }

    public static void UpdateCameraView(Camera camera, Matrix4x4 matrixMain, float zNear, float zFar) =>
        (camera.ProjectionMatrix, camera.NearClip, camera.FarClip) = (matrixMain, zNear, zFar);

    /// <summary>Reports the camera's size in pixels whenever it changes, and at once if it has not been reported yet.</summary>
    public static void SetSizeChangedForCamera(SceneObject camera, Action<SceneObject, int, int> onSizeChanged)
    {
        var watcher = camera.GetOrAddComponent<CameraSizeChanged>();
        watcher.onSizeChanged += (width, height) => onSizeChanged(camera, width, height);
        watcher.Check();
    }

    /// <summary>Sends the scene's picture into a texture, or with null back to the main window.</summary>
    public void UpdateExternalCameras(RenderTexture? target) => Retarget(SceneCameras, target);

    public void UpdateDeviceCameras(RenderTexture? target) => Retarget(DeviceCameras, target);

    /// <summary>Their projections follow the new target until the near plane is next set.</summary>
    protected static void Retarget(IEnumerable<Camera> cameras, RenderTexture? target)
    {
        foreach (var camera in cameras)
        {
            camera.TargetTexture = target;
            camera.ResetAspect();
            camera.ResetProjectionMatrix();
        }
    }
}
