/*
 * Pairs a list's name with its sections, in order; it keeps the very list it is given, so later
 * changes to that show here.
 */
namespace Tamu.Interface.Menu;

public sealed class ListDescription(string name, List<SectionDescription> sections)
{
    public string Name { get; set; } = name;

    public int SectionsCount => sections.Count;

    public IEnumerable<SectionDescription> Sections => sections;

    public SectionDescription Item(int index) => sections[index];
}
