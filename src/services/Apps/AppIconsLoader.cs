using System.Globalization;
using Tamu.Network;

namespace Tamu.Service.Apps;

/// <summary>Fetches the icons of the maker's other apps, each once for a size, into the cache. Sizes are pixels.</summary>
public sealed class AppIconsLoader
{
    /// <param name="texture">Null when what arrived is no picture.</param>
    public delegate void Completion(AppInfo info, Texture2D? texture);

    public static string IconsPath(AppInfo info, float desireSize) => Path.Combine(Paths.TemporaryCachePath, "Icons",
        SafePath.FileName(FormattableString.Invariant($"icon_{info.Identifier}_x{desireSize}")));

    /// <summary>The address of the smallest size on offer that is large enough, else of the largest.</summary>
    public static string? GenerateURL(AppInfo info, float desireSize)
    {
        string[] sizes = info.Icon.Sizes;
        string exact = FormattableString.Invariant($"x{desireSize}");
        if (string.IsNullOrEmpty(info.Icon.SourceUrl) || sizes.Length == 0)
            return null;
        if (sizes.Contains(exact))
            return info.Icon.SourceUrl + exact;

        try
        {
            return info.Icon.SourceUrl + (sizes.Where(size => Pixels(size) >= desireSize).MinBy(Pixels) ?? sizes.MaxBy(Pixels));
        }
        catch (FormatException fault)
        {
            Log.Error("AppIconsLoader.GenerateURL: can't parse icon size: " + fault.Message);
            return null;
        }
    }

    /// <summary>Does not call back when the icon has no address or its download fails.</summary>
    public void Load(AppInfo info, float desireSize, Completion? complete)
    {
        string path = IconsPath(info, desireSize);
        if (!File.Exists(path))
        {
            Download(info, desireSize, complete);
            return;
        }

        LoadLocal(info, desireSize, (_, texture) =>
        {
            if (texture is null && Utils.DeleteFileSafe(path))
                Download(info, desireSize, complete);
            else
                complete?.Invoke(info, texture);
        });
    }

    public void Load(AppInfo[] infos, float desireSize, Completion? complete)
    {
        foreach (AppInfo info in infos)
            Load(info, desireSize, complete);
    }

    public void LoadLocal(AppInfo info, float desireSize, Completion? complete) =>
        TextureLoader.LoadFile(IconsPath(info, desireSize), texture => complete?.Invoke(info, texture));

    static float Pixels(string size) => float.Parse(size.AsSpan(Math.Min(1, size.Length)), CultureInfo.InvariantCulture);

    void Download(AppInfo info, float desireSize, Completion? complete)
    {
        if (GenerateURL(info, desireSize) is not { } url)
            return;
        DownloadFile.LoadWithEtag(WebAddress.Parse(url), IconsPath(info, desireSize), status =>
        {
            if (status is DownloadFile.DownloadStatus.Complete or DownloadFile.DownloadStatus.NotModified)
                LoadLocal(info, desireSize, complete);
        }, OutsideBytes.Icon);
    }
}
