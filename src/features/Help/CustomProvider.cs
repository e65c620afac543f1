/*
 * Turns numbered translation keys into menu rows. CreateList picks the how-to or the glossary
 * branch by name; each counts its title keys with Numbers, makes one Entry per number, and hands
 * them to BuildSection, which initialises the rows and wraps them in a single section.
 */
using Tamu.Interface.Menu;

namespace Tamu;

/// <summary>Makes the how-to lists and the glossary of their texts, whose keys are numbered from 1 without gaps.</summary>
public static class CustomProvider
{
    const string HowToPrefix = "HOWTO", GlossaryName = "menuGlossary";

    public static bool Supports(string listName) => IsHowTo(listName) || listName == GlossaryName;

    /// <summary>
    /// An unsupported name gives no section at all, while a supported list without texts gives one
    /// empty section.
    /// </summary>
    public static List<SectionDescription> CreateList(
        string listName, IMenuController controller, IMenuBuilder builder, Transform parent) =>
        IsHowTo(listName) ? CreateHowToList(listName, controller, builder, parent)
        : listName == GlossaryName ? CreateGlossaryList(listName, controller, builder, parent)
        : [];

    public static List<SectionDescription> CreateHowToList(
        string listName, IMenuController controller, IMenuBuilder builder, Transform parent) =>
        Numbers("howto", listName, "_TITLE")
            .Select(n => Entry($"HowTo{n}", "howto", $"{listName}_{n}_TITLE", $"{listName}_{n}_TEXT"))
            .BuildSection(controller, builder, parent);

    /// <summary>
    /// Glossary numbers are padded to two digits, as in GLOSSARY_07_TERM, while how-to keys carry
    /// the plain number.
    /// </summary>
    public static List<SectionDescription> CreateGlossaryList(
        string listName, IMenuController controller, IMenuBuilder builder, Transform parent) =>
        Numbers("glossary", "", "TERM")
            .Select(n => Entry($"Glossary{n}", "glossary", $"GLOSSARY_{n:00}_TERM", $"GLOSSARY_{n:00}_DESC"))
            .BuildSection(controller, builder, parent);

    /// <summary>Builds the items' rows and makes them a list of one section without a header.</summary>
    internal static List<SectionDescription> BuildSection(
        this IEnumerable<IMenuItem> items, IMenuController controller, IMenuBuilder builder, Transform parent)
    {
        // The items are copied into a list first, so the lazy query runs once and the rows
        // initialised here are the ones returned.
        var section = new SectionDescription("", [.. items]);
        section.Items.ForEach(item => item.Init(controller, builder, parent));
        return [section];
    }

    static bool IsHowTo(string listName) => listName.StartsWith(HowToPrefix, StringComparison.Ordinal);

    /// <summary>
    /// Only counts the matching keys and never reads their numbers: three matches give 1, 2, 3.
    /// With a gap, as in 1, 2, 4, the list would ask for the absent 3 and leave out 4. A missing
    /// table gives no numbers.
    /// </summary>
    static IEnumerable<int> Numbers(string table, string keyStart, string keyEnd)
    {
        IEnumerable<string> keys = Localization.GetTranslations(table)?.GetKeys() ?? [];
        return Enumerable.Range(1, keys.Count(key =>
            key.StartsWith(keyStart, StringComparison.Ordinal) && key.EndsWith(keyEnd, StringComparison.Ordinal)));
    }

    static HowToMenuItem Entry(string name, string table, string titleKey, string textKey) =>
        new(name, Localization.Localize(titleKey, table), Localization.Localize(textKey, table));
}
