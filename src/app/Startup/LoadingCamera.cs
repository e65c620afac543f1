using Tamu.Interface;

/// <summary>For a scene that is only a message: keeps the camera on its object, and the message, fitted to the screen.</summary>
public sealed class LoadingCamera : Control
{
    public SpriteText message = null!;

    public void ShowMessage()
    {
        message.SetActive(true);
        FitMessage(message, PixelScale);
        Layout(null);
    }

    /// <summary>Wraps a message at the screen's shorter side, so that it keeps its lines when the screen turns.</summary>
    internal static void FitMessage(SpriteText message, float pixelScale) =>
        message.SetExpectedWidth(Math.Min(Screen.Width, Screen.Height) / pixelScale - message.BorderMin.x - message.BorderMax.x);

    protected override void Update()
    {
        GetComponent<Camera>()?.OrthographicSize = Screen.Height / 2;
        Transform.Position = Vector3.Zero;
        FitMessage(message, PixelScale);
        Layout(null);
    }
}
