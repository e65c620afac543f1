/// <summary>Reports the size in pixels of the camera on its object, at first and whenever it changes.</summary>
public sealed class CameraSizeChanged : Component
{
    (int Width, int Height) reported;

    public event Action<int, int>? onSizeChanged;

    public void Check()
    {
        if (GetComponent<Camera>() is not { } camera || reported == (camera.PixelWidth, camera.PixelHeight))
            return;
        reported = (camera.PixelWidth, camera.PixelHeight);
        onSizeChanged?.Invoke(reported.Width, reported.Height);
    }

    protected override void Update() => Check();
}
