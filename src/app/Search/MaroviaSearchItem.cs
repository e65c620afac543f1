using Tamu.Interface;

namespace Tamu.Marovia;

/// <summary>A body, a star or a category in the search panel. It is found by its name and by its synonyms.</summary>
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
        comment = Localization.TextOrNull("syn_" + tag, "name");
        foreach (string synonym in comment?.Split(", ") ?? [])
            AddSearchString(synonym, (int)SearchWordPriority.AlternativeNameOfObject, subwords: true);
    }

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
