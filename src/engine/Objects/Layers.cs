/*
 * Maps layer names to bit numbers through one shared table, where a name's index is its layer; a
 * runtime reset leaves only the three fixed names.
 */
namespace Tamu.Engine;

/// <summary>The 32 render layers. A name gets a free layer when it is first used.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int LeftEye = 20;
    public const int RightEye = 21;
    public const int Count = 32;

    static readonly string?[] names = new string?[Count];

    static Layers()
    {
        Reset();
        Runtime.OnReset(Reset);
    }

    public static int Named(string name)
    {
        int layer = Array.IndexOf(names, name);
        if (layer >= 0)
            return layer;
        // Takes the lowest free index, so the first new name gets 1.
        layer = Array.IndexOf(names, null);
        if (layer < 0)
            throw new InvalidOperationException($"No layer is left for \"{name}\".");
        names[layer] = name;
        return layer;
    }

    /// <summary>Empty for a layer that has no name.</summary>
    public static string NameOf(int layer) => names[layer] ?? "";

    /// <summary>
    /// Claims a layer for each name not seen before. Default and LeftEye give 1 + 2^20 = 1048577.
    /// </summary>
    public static int Mask(params ReadOnlySpan<string> layerNames)
    {
        int mask = 0;
        foreach (string name in layerNames)
            mask |= 1 << Named(name);
        return mask;
    }

    /// <summary>
    /// A layer number obtained before a reset may belong to another name afterwards.
    /// </summary>
    static void Reset()
    {
        Array.Clear(names);
        names[Default] = nameof(Default);
        names[LeftEye] = nameof(LeftEye);
        names[RightEye] = nameof(RightEye);
    }
}
