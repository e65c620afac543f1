using System.Globalization;
using System.Text.Json.Nodes;

namespace Tamu.Service.Store;

public static class StoreHelper
{
    const float TabletWidth = 600;

    static bool? isWide;

    static StoreHelper() => Runtime.OnReset(() => isWide = null);

    /// <summary>The window's width in density-independent pixels.</summary>
    public static float AndroidScreenWidthDP
    {
        get
        {
            float width = Screen.Width / Screen.Scale;
            Log.Info(FormattableString.Invariant($"AndroidScreenWidthDP {width}"));
            return width;
        }
    }

    /// <summary>Decided when first asked, for the rest of the run.</summary>
    public static bool IsTablet => isWide ??= AndroidScreenWidthDP >= TabletWidth;

    public static bool IsLight => IsTablet;

    /// <summary>From a list of red, green, blue and alpha, each 0 to 255; white for anything that is no list.</summary>
    /// <exception cref="FormatException">The list does not begin with four integers.</exception>
    public static Color ToColor(JsonNode? obj)
    {
        return obj is JsonArray ? new Color(Channel(0), Channel(1), Channel(2), Channel(3)) : Color.White;

        float Channel(int index) => ToInteger(obj.Elements().ElementAtOrDefault(index)) / 255f;
    }

    /// <summary>Copies a shipped text as UTF-8. A failure is logged and writes nothing.</summary>
    public static void CopyFileFromReadOnlyAssets(string src_path, string dst_path)
    {
        string? text = Utils.LoadTextFromReadOnlyAssets(Path.Combine(Paths.ReadOnlyAssetsPath, src_path));
        if (text is null || !Utils.WriteAllTextSafe(dst_path, text))
            Log.Error($"StoreHelper: {src_path} could not be copied to {dst_path}");
    }

    internal static string ShippedPath(string fileName) => Path.Combine(Paths.ReadOnlyAssetsPath, "Store", fileName);

    internal static int ToInteger(JsonNode? node) => node.AsNumber() is { } number && number == (int)number
        ? (int)number
        : throw new FormatException($"{Json.Write(node)} is not an integer");

    /// <summary>A flag is a number, or a text that holds one, and only 1 is true.</summary>
    internal static bool Flag(this JsonNode? owner, string name, bool absent) => owner.Member(name) is not { } flag
        ? absent
        : flag.AsNumber() == 1 || (int.TryParse(flag.AsText(), CultureInfo.InvariantCulture, out int number) && number == 1);

    internal static IEnumerable<string> Texts(this JsonNode? owner, string name) =>
        owner.Member(name).Elements().Select(Json.AsText).OfType<string>();
}
