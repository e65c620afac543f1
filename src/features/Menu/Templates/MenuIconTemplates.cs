/*
 * Supplies the templates that RowParts and SimpleMenuItem look up below the icon folder. The last
 * part of each path must equal the icon name that a menu item passes, since the two are joined to
 * find the template. AddIcon makes the Icon holder first and then creates the named sprite inside
 * it. The glyph templates differ only in the glyph they pick, and share their setup in Glyph.
 */
namespace Tamu.Interface.Menu;

/// <summary>What the member "icon" of the menu file can name.</summary>
static class MenuIconTemplates
{
    const string Folder = RowParts.IconFolder;

    /// <summary>
    /// MenuRowTemplates gives the busy wheel of its App row this size too, so a change here alters
    /// both.
    /// </summary>
    internal const int HolderSize = 24;

    [Template(Folder + "Icon")]
    static void Holder(SceneObject root) => root.AddComponent<Control>().Sized(HolderSize, HolderSize);

    /// <summary>For a picture that the item supplies.</summary>
    [Template(Folder + "Image")]
    static void Image(SceneObject root) => root.AddComponent<Control>().Fill().AddRoundedPicture("Picture", radius: 6);

    /// <summary>
    /// NestedList creates this by name for each option row and activates it only on the chosen one.
    /// </summary>
    [Template(Folder + "CheckMark")]
    static void CheckMark(SceneObject root) => Glyph(root, "check");

    [Template(Folder + "About")]
    static void About(SceneObject root) => Glyph(root, "info");

    [Template(Folder + "Explore")]
    static void Explore(SceneObject root) => Glyph(root, "orbit");

    [Template(Folder + "Feedback")]
    static void Feedback(SceneObject root) => Glyph(root, "message-square");

    [Template(Folder + "Glossary")]
    static void Glossary(SceneObject root) => Glyph(root, "book-open");

    [Template(Folder + "HowTo")]
    static void HowTo(SceneObject root) => Glyph(root, "mouse");

    [Template(Folder + "Language")]
    static void Language(SceneObject root) => Glyph(root, "languages");

    [Template(Folder + "Location")]
    static void Location(SceneObject root) => Glyph(root, "map-pin");

    [Template(Folder + "News")]
    static void News(SceneObject root) => Glyph(root, "newspaper");

    [Template(Folder + "Newsletter")]
    static void Newsletter(SceneObject root) => Glyph(root, "mail");

    [Template(Folder + "Questions")]
    static void Questions(SceneObject root) => Glyph(root, "circle-question-mark");

    [Template(Folder + "Rate")]
    static void Rate(SceneObject root) => Glyph(root, "star");

    [Template(Folder + "Reminder")]
    static void Reminder(SceneObject root) => Glyph(root, "bell");

    [Template(Folder + "Search")]
    static void Search(SceneObject root) => Glyph(root, "search");

    [Template(Folder + "Share")]
    static void Share(SceneObject root) => Glyph(root, "share-2");

    [Template(Folder + "Time")]
    static void Time(SceneObject root) => Glyph(root, "clock");

    /// <summary>
    /// The tint is a color name set in this one place, so a change here recolors all the glyph
    /// icons above.
    /// </summary>
    static void Glyph(SceneObject root, string icon) => root.AddComponent<Sprite>().AsIcon(icon).Tinted("accentColor");
}
