using Tamu.Interface;

namespace Tamu.Marovia;

/// <summary>
/// A body, a star or a category in the search panel. It is found by its name, by its synonyms and by the short forms that
/// are not shown, such as a star's designation with its constellation's abbreviation.
/// </summary>
public class MaroviaSearchItem : SearchItem
{
    /// <summary>The values of <see cref="skyObjectType"/>; all but the first are the UI root's search categories.</summary>
    public const int Plain = -1, SolarBody = 0, Satellite = 1, Star = 2;

    public string skyObjectName;
    public string skyObjectTag;
    public int skyObjectType;

    public MaroviaSearchItem(string tag, int type, bool isAccessible, bool isSelectable)
    {
        (skyObjectTag, skyObjectType) = (tag, type);
        (this.isAccessible, this.isSelectable) = (isAccessible, isSelectable);
        displayName = skyObjectName = Localization.Localize((type == Satellite ? "shortname_" : "name_") + tag, "name");
        string[] synonyms = Localization.TextOrNull("syn_" + tag, "name")?.Split(", ") ?? [];
        string[] unshown = Localization.TextOrNull("find_" + tag, "name")?.Split(", ") ?? [];
        foreach (string synonym in synonyms.Concat(unshown))
            AddSearchString(synonym, (int)SearchWordPriority.AlternativeNameOfObject, subwords: true);
        comment = ShownSynonyms(skyObjectName, synonyms);
    }

    /// <summary>
    /// The synonyms worth showing beside the name: not the name again with another dash or case, and each once. They
    /// are all found all the same.
    /// </summary>
    public static string? ShownSynonyms(string name, string[] synonyms)
    {
        List<string> shown = [];
        foreach (string synonym in synonyms)
        {
            if (!SameWriting(synonym, name) && !shown.Exists(other => SameWriting(other, synonym)))
                shown.Add(synonym);
        }
        return shown.Count == 0 ? null : string.Join(", ", shown);
    }

    static bool SameWriting(string a, string b) =>
        a.Length == b.Length && string.Equals(Dashed(a), Dashed(b), StringComparison.OrdinalIgnoreCase);

    static string Dashed(string text) => string.Create(text.Length, text, static (chars, text) =>
    {
        for (int i = 0; i < text.Length; i++)
            chars[i] = char.GetUnicodeCategory(text[i]) == System.Globalization.UnicodeCategory.DashPunctuation || text[i] == '\u2212' ? '-' : text[i];
    });

    public sealed override string? name
    {
        get => field ??= skyObjectName;
        set;
    }

    /// <summary>Only the first display name becomes a search text.</summary>
    public sealed override string? displayName
    {
        get => field ?? Localization.Localize(name!);
        set
        {
            field = value;
            if (searchTexts is null)
                AddSearchString(value, (int)SearchWordPriority.NameOfObject, subwords: true);
        }
    }

    public override Texture? itemImage
    {
        get => field ??= GetIcon();
        set;
    }

    public Texture? GetIcon()
    {
        string? path = skyObjectType switch
        {
            Plain or SolarBody => SearchIcons.SolarSystem + skyObjectTag,
            Satellite => SearchIcons.Satellites + "sat" + skyObjectTag,
            Star => SearchIcons.Stars + "Star",
            _ => null,
        };
        return path is null ? null : Resources.Load<Texture>(path + (Utils.PixelScale(1) >= 2 ? SearchIcons.DenseSuffix : ""));
    }
}
