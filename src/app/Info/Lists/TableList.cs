/*
 * Shows figures from two lists that the caller keeps and may go on changing. UpdateTable copies
 * both lists and the language into written and fills one row per key; Update compares that copy
 * with the lists and writes the rows anew after a change. The counts and rows that the layout asks
 * for come from the copy and from tableRows.
 */
using System.Runtime.InteropServices;
using Tamu.Marovia;

namespace Tamu.Interface;

/// <summary>A table of figures: their translated names beside their values, on rows of two alternating shades.</summary>
public class TableList : SheetList
{
    public Action? OnItemClickAction;

    /// <summary>
    /// Grows but never shrinks: after 12 keys and then 8, four spare rows wait for a longer table,
    /// so ItemCount goes by written instead.
    /// </summary>
    readonly List<TableRow> tableRows = [];
    List<string> _allKeys = [], _allValues = [];

    /// <summary>What the rows were last written from.</summary>
    (string[] Keys, string[] Values, string? Language) written = ([], [], null);

    /// <summary>The table follows later changes of both lists, and of the language.</summary>
    public void UpdateTable(List<string> keys, List<string> values)
    {
        (_allKeys, _allValues) = (keys, values);
        UpdateTable();
    }

    public void UpdateTable()
    {
        written = ([.. _allKeys], [.. _allValues], Localization.activeLanguage);
        while (tableRows.Count < _allKeys.Count)
            tableRows.Add(this.Add<TableRow>(Template.Get(InfoTemplates.TableRowPath)).Hidden());
        // The lists run in parallel, so there must be at least as many values as keys.
        for (int i = 0; i < _allKeys.Count; i++)
            tableRows[i].SetTexts(Localization.Localize(_allKeys[i] + "_TAG_NAME", "infotags"), _allValues[i]);
        ResetContent();
    }

    public bool NeedShowKey(string key) => true;

    public override int ItemCount(int section) => written.Keys.Length;

    public override float GetItemSpace(int section, int index)
    {
        // The texts wrap, so Height is right only once the width is set.
        tableRows[index].SetExpectedWidth(get_size(in_points: true).x);
        return tableRows[index].Height;
    }

    public override Control CreateItem(int section, int index)
    {
        tableRows[index].Colorize(Styles.Instance.ColorByKey(index % 2 == 1 ? "oddRowColor" : "evenRowColor"));
        return tableRows[index];
    }

    public override bool WillItemDestroy(Control control, int section, int index) => false;

    public override void OnItemClick(int section, int index) => OnItemClickAction?.Invoke();

    protected override void Update()
    {
        base.Update();
        if (written.Language != Localization.activeLanguage
            || !CollectionsMarshal.AsSpan(_allKeys).SequenceEqual(written.Keys)
            || !CollectionsMarshal.AsSpan(_allValues).SequenceEqual(written.Values))
            UpdateTable();
    }
}
