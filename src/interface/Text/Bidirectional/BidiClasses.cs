/// <summary>The bidirectional character classes of Unicode Standard Annex #9, as stored in the class table.</summary>
public abstract class BidiClasses
{
    public const sbyte L = 0;
    public const sbyte LRE = 1;
    public const sbyte LRO = 2;
    public const sbyte R = 3;
    public const sbyte AL = 4;
    public const sbyte RLE = 5;
    public const sbyte RLO = 6;
    public const sbyte PDF = 7;
    public const sbyte EN = 8;
    public const sbyte ES = 9;
    public const sbyte ET = 10;
    public const sbyte AN = 11;
    public const sbyte CS = 12;
    public const sbyte NSM = 13;
    public const sbyte BN = 14;
    public const sbyte B = 15;
    public const sbyte S = 16;
    public const sbyte WS = 17;
    public const sbyte ON = 18;
    public const sbyte LRI = 19;
    public const sbyte RLI = 20;
    public const sbyte FSI = 21;
    public const sbyte PDI = 22;
    public const sbyte TYPE_MIN = L;
    public const sbyte TYPE_MAX = PDI;

    public static readonly string[] typenames =
        "L LRE LRO R AL RLE RLO PDF EN ES ET AN CS NSM BN B S WS ON LRI RLI FSI PDI".Split(' ');

    public static sbyte typeForLevel(int level) => level % 2 == 1 ? R : L;

    public static bool isRemovedByX9(sbyte type) => type is LRE or LRO or RLE or RLO or PDF or BN;

    /// <summary>The classes that rule L1 returns to the paragraph level at the end of a line.</summary>
    public static bool isWhitespace(sbyte type) => isRemovedByX9(type) || IsIsolateInitiator(type) || type is WS or PDI;

    internal static bool IsIsolateInitiator(sbyte type) => type is LRI or RLI or FSI;

    /// <summary>The direction a class gives to neutrals beside it, numbers counting as right to left; ON for none.</summary>
    internal static sbyte StrongDirection(sbyte type) => type switch
    {
        L => L,
        R or AL or EN or AN => R,
        _ => ON,
    };
}
