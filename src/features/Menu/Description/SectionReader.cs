/*
 * Reads a list in two levels: Read passes each section to ReadSection, which passes each entry to
 * ReadItem. Both return null for what cannot be used, and OfType drops the nulls, so the order of
 * the rest is kept and one bad entry does not cost its neighbours.
 */
using System.Text.Json.Nodes;

namespace Tamu.Interface.Menu;

/// <summary>Turns one list of the menu file into built items. A broken entry is reported and skipped.</summary>
sealed class SectionReader(string listName, IMenuController controller, IMenuBuilder builder, Transform parent)
{
    public List<SectionDescription> Read(JsonArray? sections)
    {
        if (sections is null)
            Log.Error($"Menu: the list {listName} is not an array of sections");
        return [.. sections.Elements().Select(ReadSection).OfType<SectionDescription>()];
    }

    /// <summary>
    /// An empty array of items still gives a section; a missing one does not.
    /// </summary>
    SectionDescription? ReadSection(JsonNode? section)
    {
        if (section.Member("items") is JsonArray entries)
            return new SectionDescription(section.Member("name").AsText(), [.. entries.Select(ReadItem).OfType<IMenuItem>()]);
        ReportSkipped(section, "a section needs an array of items");
        return null;
    }

    IMenuItem? ReadItem(JsonNode? entry)
    {
        // Declared outside the try, so that the handler can reach a row whose Init failed halfway.
        IMenuItem? item = null;
        try
        {
            item = controller.CreateItem(entry as JsonObject ?? throw new FormatException("an item must be an object"));
            // Builds the control, so a missing template or a template without the wanted control
            // surfaces here.
            item?.Init(controller, builder, parent);
            return item;
        }
        catch (Exception fault) when (fault is FormatException or KeyNotFoundException or InvalidOperationException)
        {
            // The row may already hang under the list when Init throws, and would stay there
            // without its item.
            item?.Control?.SceneObject.Destroy();
            ReportSkipped(entry, fault.Message);
            return null;
        }
    }

    void ReportSkipped(JsonNode? entry, string reason) =>
        Log.Error($"Menu: {Json.Write(entry)} in {listName} is skipped: {reason}");
}
