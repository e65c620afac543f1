public sealed partial class Sharing
{
    /// <summary>What a screenshot shows, in the order of drawing; without any it shows the screen as it is.</summary>
    public static List<Camera>? screenshotCameras;

    /// <summary>False from the start of a capture until its file is written.</summary>
    public static bool screenshotReady;

    static int capturesRunning;

    /// <summary>A routine that writes a PNG file at the end of the frame. When that fails, no file is left.</summary>
    /// <param name="before">Called with each camera before it draws.</param>
    /// <param name="after">Called with each camera after it has drawn.</param>
    /// <param name="filename">Empty for "screenshot.png" in the cache folder.</param>
    /// <param name="screenshotWidth">In pixels; 0 for the screen's, and so the height.</param>
    /// <param name="area">The part of the picture to keep, in pixels from the bottom left; null for all of it.</param>
    public static IEnumerator<Wait> CaptureScreenshot(Action<Camera>? before, Action<Camera>? after, string? filename,
        int screenshotWidth = 0, int screenshotHeight = 0, PixelRect? area = null)
    {
        string path = ScreenshotPath(filename);
        screenshotReady = false;
        capturesRunning++;
        try
        {
            // Should this capture never finish, the last one must not be shared in its place.
            Utils.DeleteFileSafe(path);
            yield return Wait.EndOfFrame;

            Log.Info("CaptureScreenshot: " + path);
            int width = screenshotWidth == 0 ? Screen.Width : screenshotWidth;
            int height = screenshotHeight == 0 ? Screen.Height : screenshotHeight;
            Save(screenshotCameras is [_, ..] cameras
                ? Photograph(cameras, width, height, before, after, area)
                : Graphics.CaptureScreen(), path);
        }
        finally
        {
            screenshotReady = --capturesRunning == 0;
        }

        ShareInstance()?.UpdateThumbnail(path);
    }

    /// <summary>A routine that waits for the capture and the answer about storage, then acts if there is a file.</summary>
    /// <param name="missing">Runs instead when the capture has left no file.</param>
    public static IEnumerator<Wait> actionWithScreenshot(Action action, string? screenshotPath, Action? missing = null)
    {
        // The capture may be started later in this frame.
        yield return Wait.Frame;
        while (capturesRunning > 0)
            yield return Wait.Frame;

        AndroidPermissions.Obtain(AndroidPermissions.STORAGE, AndroidPermissions.RequestCode.STORAGE, answer =>
        {
            if (answer == AndroidPermissions.Result.UserCancelled)
                return;
            if (File.Exists(ScreenshotPath(screenshotPath)))
            {
                action();
                return;
            }
            Log.Info("FAIL!");
            missing?.Invoke();
        });
    }

    static string ScreenshotPath(string? path) =>
        string.IsNullOrEmpty(path) ? Path.Combine(Paths.TemporaryCachePath, "screenshot.png") : path;

    static Picture Photograph(
        List<Camera> cameras, int width, int height, Action<Camera>? before, Action<Camera>? after, PixelRect? area)
    {
        var film = RenderTexture.GetTemporary(width, height, 24);
        var targets = cameras.ConvertAll(camera => (Camera: camera, Texture: camera.TargetTexture));
        cameras.ForEach(camera => camera.TargetTexture = film);
        ActiveRenderTexture.Set(film);
        try
        {
            Immediate.Clear(Color.Black);
            foreach (var camera in cameras)
            {
                before?.Invoke(camera);
                camera.Render();
                after?.Invoke(camera);
            }

            var whole = new PixelRect(0, 0, width, height);
            var kept = area?.Intersect(whole) ?? whole;
            return Opaque(Graphics.ReadPixels(kept.IsEmpty ? whole : kept));
        }
        finally
        {
            targets.ForEach(target => target.Camera.TargetTexture = target.Texture);
            ActiveRenderTexture.Reset();
            RenderTexture.ReleaseTemporary(film);
        }
    }

    static Picture Opaque(Picture picture)
    {
        foreach (ref var pixel in picture.Pixels.AsSpan())
            pixel.a = byte.MaxValue;
        return picture;
    }

    static void Save(Picture picture, string path)
    {
        try
        {
            Utils.WriteAllBytes(path, picture.EncodeToPng());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Exception(failure);
            Utils.DeleteFileSafe(path);
        }
    }
}
