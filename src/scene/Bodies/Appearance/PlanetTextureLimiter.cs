/// <summary>Keeps a body from asking for more of a texture than "MaxTextureSize.txt" says it holds.</summary>
public static class PlanetTextureLimiter
{
    static Dictionary<string, int>? texSize;

    static PlanetTextureLimiter() => Runtime.OnReset(() => texSize = null);

    /// <summary>Reads the table: a name, a space and a size in pixels on each line. Other lines are passed over.</summary>
    public static void Init()
    {
        texSize = [];
        string text = Utils.LoadTextFromReadOnlyAssets(Application.AssetPath("MaxTextureSize.txt")) ?? "";
        foreach (string line in text.Split('\n'))
        {
            if (line.Split(' ') is [var name, var number] && int.TryParse(number, out int size))
                texSize[name] = size;
        }
    }

    /// <summary>The level, lowered by one for each halving that its size needs to fit, but not below 0.</summary>
    public static int LimitSize(string name, int index, int size)
    {
        if (texSize is null)
            Init();
        if (!texSize!.TryGetValue(name, out int max))
            return index;

        for (; index > 0 && size > max; size /= 2)
            index--;
        return index;
    }
}
