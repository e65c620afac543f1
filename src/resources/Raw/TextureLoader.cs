using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Tamu;

/// <summary>Fetches pictures for the interface, from files or the web. What it delivers is the receiver's to destroy.</summary>
/// <remarks>All the requests of a frame start together at the loader's next update, and call back on the main thread.</remarks>
public sealed class TextureLoader : Component
{

    static readonly ConcurrentQueue<IEnumerator<Wait>> actions = new();
    static TextureLoader? instance;

    static TextureLoader() => Runtime.OnReset(() =>
    {
        instance = null;
        actions.Clear();
    });

    /// <param name="texture">Null when the picture cannot be fetched or decoded.</param>
    public delegate void CompleteDelegate(Texture2D? texture);

    /// <param name="bundle">Null when the archive cannot be fetched or opened; else the receiver's to unload.</param>
    public delegate void CompleteBundleDelegate(Texture2D? texture, AssetArchive? bundle);

    public static void Instantiate()
    {
        if (instance.IsAlive())
            return;
        actions.Clear();
        instance = new SceneObject("[TextureLoader]").AddComponent<TextureLoader>();
    }

    /// <summary>Fetches an address as it is given. It may come from outside, so it never names a local file.</summary>
    /// <param name="bound">The size the picture is shown at, which it is scaled down to fit; by default the screen.</param>
    public static void LoadTextureDirect(string path, CompleteDelegate complete, PictureSize? bound = null)
    {
        Instantiate();
        Add(path, complete, bound);
    }

    /// <summary>Loads a file; for one that is missing, calls back before returning.</summary>
    public static void LoadTexture(string path, CompleteDelegate complete)
    {
        if (Utils.IsFileExists(path, () => complete(null)) != false)
            LoadFile(path, complete);
    }

    /// <summary>Loads a file that the app names itself, of its own or from its caches; calls back in a later frame.</summary>
    /// <inheritdoc cref="LoadTextureDirect" path="/param[@name='bound']"/>
    public static void LoadFile(string path, CompleteDelegate complete, PictureSize? bound = null)
    {
        Instantiate();
        actions.Enqueue(Load(Utils.AddAssetArchivePrefix(path), complete, bound ?? PictureSize.Screen, fromFile: true));
    }

    /// <inheritdoc cref="LoadTexture"/>
    public static void LoadTextureFromBundle(string path, string name, CompleteBundleDelegate complete)
    {
        if (Utils.IsFileExists(path, () => complete(null, null)) == false)
            return;
        Instantiate();
        Add(Utils.AddAssetArchivePrefix(path), name, complete);
    }

    /// <summary>May be called from any thread.</summary>
    /// <inheritdoc cref="LoadTextureDirect" path="/param[@name='bound']"/>
    public static void Add(string path, CompleteDelegate complete, PictureSize? bound = null) =>
        actions.Enqueue(Load(path, complete, bound ?? PictureSize.Screen, fromFile: false));

    /// <summary>May be called from any thread.</summary>
    public static void Add(string path, string name, CompleteBundleDelegate complete) =>
        actions.Enqueue(LoadFromBundle(path, name, complete));

    /// <summary>Joins the packaged textures prefix0, prefix1 and so on, smallest first, into the levels of one texture.</summary>
    public static Texture2D? LoadMipMapedTexture(string pathPrefix)
    {
        List<Texture2D> levels = [];
        while (Resources.Load<Texture2D>(pathPrefix + levels.Count) is { } level)
            levels.Insert(0, level);
        if (levels.Count == 0)
            return null;

        var texture = new Texture2D(levels[0].Width, levels[0].Height, mipmaps: true) { FilterMode = FilterMode.Trilinear };
        var bytes = new byte[levels.Sum(level => TextureFormat.RGBA32.ByteCount(level.Width, level.Height))];
        int filled = 0;
        foreach (var level in levels)
        {
            var pixels = MemoryMarshal.AsBytes<Color32>(level.GetPixels32());
            pixels.CopyTo(bytes.AsSpan(filled));
            filled += pixels.Length;
        }
        texture.LoadRawData(bytes);
        texture.Apply();
        levels.ForEach(Resources.Unload);
        return texture;
    }

    protected override void Update()
    {
        for (int count = actions.Count; count > 0 && actions.TryDequeue(out var request); count--)
            StartRoutine(request);
    }

    /// <param name="fromFile">The path is one that the app names itself, of a file it has shipped or kept.</param>
    static IEnumerator<Wait> Load(string path, CompleteDelegate complete, PictureSize bound, bool fromFile)
    {
        using var request = new WebRequest(path) { AllowLocalFiles = fromFile, MaxBytes = OutsideBytes.Map };
        yield return request.Send();

        // The texture keeps the file rather than its pixels, which the device holds, and decodes it again if they are read.
        byte[] file = request.Bytes;
        var decoding = Task.Run(() => request.Error is null ? Picture.Decode(file, bound) : null);
        yield return Wait.For(decoding);
        complete(decoding is { IsCompletedSuccessfully: true, Result: { } picture }
            ? Texture2D.FromDecoded(picture, file, bound)
            : null);
    }

    static IEnumerator<Wait> LoadFromBundle(string path, string name, CompleteBundleDelegate complete) =>
        AssetArchive.Fetch(path, (archive, _) => complete(archive?.LoadAsset<Texture2D>(name), archive));
}
