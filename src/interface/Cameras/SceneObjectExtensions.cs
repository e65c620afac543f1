namespace Tamu.Interface;

public static class SceneObjectExtensions
{
    /// <summary>The pixels that an object's renderer covers, grown by a border and cut to the camera's picture.</summary>
    /// <exception cref="ArgumentException">The object has no renderer.</exception>
    public static Rect GetObjectScreenRect(this SceneObject sceneObject, Camera camera, float border)
    {
        Bounds bounds = sceneObject.GetComponent<MeshRenderer>()?.Bounds
            ?? throw new ArgumentException($"{sceneObject} has no renderer.", nameof(sceneObject));
        var limit = new Vector2(camera.PixelWidth, camera.PixelHeight);
        Vector2 min = limit;
        Vector2 max = Vector2.Zero;
        for (int corner = 0; corner < 8; corner++)
        {
            var side = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
            Vector2 point = camera.WorldToScreenPoint(bounds.Center + Vector3.Scale(bounds.Extents, side));
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        min = Vector2.Min(Vector2.Max(min - Vector2.One * border, Vector2.Zero), limit);
        max = Vector2.Min(Vector2.Max(max + Vector2.One * border, Vector2.Zero), limit);
        return new Rect(min, max - min);
    }

    public static void SetLayerRecursively(SceneObject sceneObject, int layer) => sceneObject.SetLayerRecursively(layer);

    /// <summary>The names from the root down to the object, joined by "/".</summary>
    public static string FullName(this SceneObject sceneObject) => sceneObject.Transform.Path;
}
