/// <summary>One of the scene's cameras, which a pair of eyes can stand in for.</summary>
public sealed class SolarCamera(Camera plain)
{
    /// <summary>While it is on, the eyes exist and the plain camera is disabled.</summary>
    public bool IsStereo
    {
        get => Left is not null;
        set
        {
            if (value == IsStereo)
                return;
            if (value)
                TurnStereoOn();
            else
                TurnStereoOff();
        }
    }

    public Camera Main { get; } = plain;

    public Camera? Left { get; set; }

    public Camera? Right { get; set; }

    /// <summary>Those that draw at present.</summary>
    public Camera[] Cameras => Left is null || Right is null ? [Main] : [Left, Right];

    /// <summary>A copy of a camera, beside it, with a suffix to its name.</summary>
    public static Camera CreateCamera(Camera source, string suffix)
    {
        var holder = new SceneObject(source.Name + suffix, source.Transform.Parent) { Layer = source.SceneObject.Layer };
        var camera = holder.AddComponent<Camera>();
        camera.CopySettingsFrom(source);
        return camera;
    }

    public void TurnStereoOn()
    {
        Left ??= CreateCamera(Main, "Left");
        Right ??= CreateCamera(Main, "Right");
        Main.Enabled = false;
    }

    public void TurnStereoOff()
    {
        Left?.SceneObject.DestroyNow();
        Right?.SceneObject.DestroyNow();
        (Left, Right) = (null, null);
        Main.Enabled = true;
    }
}
