using Tamu.Interface;

namespace lib;

/// <summary>Small services of the scene: the screen's shape, projections, numbered textures, pictures.</summary>
public static class Utils
{
    const int FinestLevel = 2;

    /// <summary>0 for screens near 4:3, 1 for 3:2 and 16:10, 2 for 16:9 and longer, whichever way up.</summary>
    /// <remarks>The ratio is taken in single precision, which decides the few shapes that lie on a bound.</remarks>
    public static int ScreenProportions =>
        (double)((float)Math.Max(Screen.Width, Screen.Height) / Math.Min(Screen.Width, Screen.Height)) switch
        {
            < 1.4198761109614866 => 0,
            < 1.648936170212766 => 1,
            _ => 2,
        };

    /// <summary>The same, followed by "l" for landscape or "p" for portrait.</summary>
    public static string ScreenProportionsAndOrientation => $"{ScreenProportions}{(Screen.Width > Screen.Height ? 'l' : 'p')}";

    /// <summary>A projection without a far plane, from the size of the view at its near plane.</summary>
    public static Matrix4x4 GetInfiniteMatrix(float width, float height, float near) =>
        new() { m00 = 2 * near / width, m11 = 2 * near / height, m22 = -1, m23 = -2 * near, m32 = -1 };

    /// <summary>A copy for red and cyan glasses, with each eye's picture shifted by a share of the width.</summary>
    public static Texture2D MakeTextureAnaglyph(Texture texture, float offsetX)
    {
        var material = new Material("SolarSystem/MakeAnaglyph");
        material.SetFloat("_OffsetX", offsetX);
        var before = RenderTexture.Active;
        var filtered = RenderTexture.GetTemporary(texture.Width, texture.Height);
        Graphics.Blit(texture, filtered, material);
        RenderTexture.Active = before;

        var copy = new Texture2D(Read(filtered));
        RenderTexture.ReleaseTemporary(filtered);
        material.Destroy();
        return copy;
    }

    /// <summary>The packaged textures path + "00", path + "01" and so on, up to the first gap; null without the first.</summary>
    public static Texture[]? LoadTextures(string path)
    {
        List<Texture> found = [];
        while (Resources.Load<Texture2D>($"{path}{found.Count:00}") is { } texture)
            found.Add(texture);
        return found.Count > 0 ? [.. found] : null;
    }

    /// <summary>Fills the array with the finest level of each number, up to the first number that has none.</summary>
    public static void LoadTextures(string path, Texture?[] textures)
    {
        for (int i = 0; i < textures.Length && LoadLevel(path, i, FinestLevel) is { } texture; i++)
            textures[i] = texture;
    }

    /// <summary>The texture of that blur and level, or else the nearest below: the level gives way before the blur.</summary>
    public static Texture? LoadTexture(string path, int BlurIndex, int LODIndex) =>
        BlurIndex < 0 ? null : LoadLevel(path, BlurIndex, LODIndex) ?? LoadTexture(path, BlurIndex - 1, LODIndex);

    /// <summary>Writes an opaque PNG in place of any file at the path.</summary>
    public static void Texture2File(RenderTexture tex, string path)
    {
        var picture = Read(tex);
        foreach (ref var pixel in picture.Pixels.AsSpan())
            pixel.a = byte.MaxValue;
        AtomicFile.Write(path, picture.EncodeToPng());
    }

    public static void ColorizeRecursively(Transform? transform, Color c)
    {
        foreach (var control in transform?.SceneObject.GetComponentsInChildren<Colored>(includeInactive: true) ?? [])
            control.color = c;
    }

    public static T? CreateComponent<T>(string templateName) where T : class =>
        Template.Find(templateName)?.Instantiate().GetComponent<T>();

    public static T? FindComponent<T>(string objectName) where T : class => SceneObject.Find(objectName)?.GetComponent<T>();

    static Texture2D? LoadLevel(string path, int number, int level) =>
        level < 0 ? null : Resources.Load<Texture2D>($"{path}{number:00}_L{level}") ?? LoadLevel(path, number, level - 1);

    static Picture Read(RenderTexture texture)
    {
        var before = RenderTexture.Active;
        RenderTexture.Active = texture;
        var picture = Graphics.ReadPixels(new PixelRect(0, 0, texture.Width, texture.Height));
        RenderTexture.Active = before;
        return picture;
    }
}
