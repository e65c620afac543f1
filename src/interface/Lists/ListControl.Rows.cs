/*
 * Keeps controls for the rows near the window and places them from the scroll position. OnLayout
 * settles the layer, measures when totalSpace is 0, drops rows that have left, then creates or
 * moves headers and items. The offsets and spaces must be measured before any row is placed, since
 * the later steps index them by section. visibleHeaders and visibleItems record what has been
 * created, with null where the content supplied no control.
 */
namespace Tamu.Interface;

public partial class ListControl
{
    /// <summary>An item that shows less than this is not worth making.</summary>
    const float Sliver = 0.001f;

    readonly List<int> headersToRemove = [];
    readonly List<(int Section, int Index)> itemsToRemove = [];

    public override void OnLayout()
    {
        // A list inside another shares its panel: a second camera would draw the rows twice, and beyond the outer edge.
        clippingPanel ??= get_parent()?.GetComponentInParent<ListControl>()?.clippingPanel ?? this.AddClip("ClippingPanel");
        SceneObject.Layer = Layers.Named(clippingPanel.layerName);
        if (totalSpace == 0)
            MeasureKeepingPlace();

        // The content may have changed since it was measured; the lesser count keeps both the
        // content and the measured lists in range.
        int sections = Math.Min(SectionCount(), headerOffsets.Count);
        // Rows leave first, so that a control kept for reuse is free before new rows are
        // requested.
        RemoveRowsOutOfView(sections);
        for (int section = 0; section < sections; section++)
            ShowHeader(section);
        for (int section = 0; section < sections; section++)
            ShowItems(section);
    }

    /// <summary>Where a header is, from the start of the window.</summary>
    /// <remarks>
    /// A floating header sticks at the start while at least half of its section's last row shows below it. Once less
    /// shows, it scrolls away with its section and uncovers that row: a heading never stands alone above the next, not
    /// even with a sliver of a row beneath it.
    /// </remarks>
    public virtual float HeaderPos(int section)
    {
        float place = headerOffsets[section] - scrollPosition;
        if (!floatingHeader)
            return place;
        float sectionEnd = (section + 1 < headerOffsets.Count ? headerOffsets[section + 1] : totalSpace) - scrollPosition;
        List<float> rows = itemSpaces[section];
        float lastRowHalf = rows.Count > 0 ? rows[^1] / 2 : 0;
        // With a header of 32 and a last row of 48, the header sticks until the section's end is
        // 56 from the start, where 24 of the row still shows.
        return sectionEnd - headerSpaces[section] >= lastRowHalf ? MathF.Max(place, 0) : place;
    }

    public void RemoveHeadersAndItems(List<int> headers, List<(int Section, int Index)> items)
    {
        foreach (int section in headers)
        {
            // An entry without a control is only forgotten: WillHeaderDestroy is not asked about
            // it.
            if (visibleHeaders.Remove(section, out Control? header) && Retire(header) && WillHeaderDestroy(header, section))
                header.SceneObject.Destroy();
        }
        foreach (var (section, index) in items)
        {
            if (visibleItems.Remove((section, index), out Control? item) && Retire(item) && WillItemDestroy(item, section, index))
                item.SceneObject.Destroy();
        }
    }

    static bool Retire([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Control? row)
    {
        row?.SetActive(false);
        return row is not null;
    }

    /// <summary>
    /// Holds on to the first visible item and the share of it scrolled past. At position 130, an
    /// item at 100 of size 40 gives 0.75; if it is now at 200 with size 60, the list moves to 245.
    /// </summary>
    void MeasureKeepingPlace()
    {
        var (section, index) = visibleItems.Count > 0 ? FirstVisibleItem : (-1, -1);
        float fraction = IsMeasured(section, index) && itemSpaces[section][index] > 0
            ? (scrollPosition - itemOffsets[section][index]) / itemSpaces[section][index]
            : 0;
        float stillToGo = targetPosition - scrollPosition;

        CalculateOffsets();
        if (!IsMeasured(section, index))
            return;

        float offset = itemOffsets[section][index];
        float space = itemSpaces[section][index];
        scrollPosition = ClampPos(offset + fraction * space);
        scrollSpeed = scrollFriction * (ClampPos(fraction > 0.5f ? offset + space : offset) - scrollPosition);

        // The target moves with the content, or the list would glide back to where other rows now are.
        targetPosition = ClampPos(scrollPosition + stillToGo);
        // Glide interpolates from releasePosition, so a start left from the old measurements would
        // make the list jump.
        SaveReleaseState();
    }

    void RemoveRowsOutOfView(int sections)
    {
        headersToRemove.Clear();
        foreach (int section in visibleHeaders.Keys)
        {
            // The bound is tested first, because HeaderPos would index past the offsets for a
            // section that is gone.
            if (section >= sections || !IsInView(HeaderPos(section), headerSpaces[section]))
                headersToRemove.Add(section);
        }

        itemsToRemove.Clear();
        foreach (var (section, index) in visibleItems.Keys)
        {
            if (!IsMeasured(section, index)
                || !IsInView(itemOffsets[section][index] - scrollPosition, itemSpaces[section][index]))
                itemsToRemove.Add((section, index));
        }
        RemoveHeadersAndItems(headersToRemove, itemsToRemove);
    }

    /// <summary>
    /// The insets widen the window at both ends; a row that merely touches an edge is out.
    /// </summary>
    bool IsInView(float place, float space) => place + space > -minInset && place < InsetedSize + maxInset;

    void ShowHeader(int section)
    {
        float place = HeaderPos(section);
        if (!IsInView(place, headerSpaces[section]))
            return;
        bool isNew = !visibleHeaders.TryGetValue(section, out Control? header);
        // A null is stored too, so that the content is not asked again at each layout while the
        // place stays in view.
        if (isNew)
            visibleHeaders[section] = header = CreateHeader(section);
        ShowRow(header, place, headerSpaces[section], isNew);
    }

    void ShowItems(int section)
    {
        List<float> offsets = itemOffsets[section];
        List<float> spaces = itemSpaces[section];
        float end = InsetedSize + maxInset - Sliver;
        for (int index = FirstEndingAfter(scrollPosition - minInset + Sliver, offsets, spaces); index < offsets.Count; index++)
        {
            float place = offsets[index] - scrollPosition;
            if (place >= end)
                return;
            bool isNew = !visibleItems.TryGetValue((section, index), out Control? item);
            if (isNew)
                visibleItems[(section, index)] = item = CreateItem(section, index);
            ShowRow(item, place, spaces[index], isNew);
        }
    }

    /// <summary>
    /// Binary search, which needs row ends in ascending order. Ends of 48, 96 and 144 with place 50
    /// give index 1; if no row ends later, the result is the count and ShowItems makes nothing.
    /// </summary>
    static int FirstEndingAfter(float place, List<float> offsets, List<float> spaces)
    {
        int low = 0;
        int high = offsets.Count;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (offsets[middle] + spaces[middle] > place)
                high = middle;
            else
                low = middle + 1;
        }
        return low;
    }

    void ShowRow(Control? row, float place, float space, bool isNew)
    {
        if (row is null)
            return;
        float border = (useWholePixelDisplacement ? WholePixel(place) : place) + minInset;
        row.DesignSize[Dimension] = space;
        if (Dimension == 1)
            (row.Anchor[1], row.BorderMax.y) = (anchor.MAX_SIDE, border);
        else
            (row.Anchor[0], row.BorderMin.x) = (anchor.MIN_SIDE, border);

        // A row already shown only needs moving. A new one is activated last, once its size,
        // parent and clipping layer are set.
        if (!isNew)
            return;
        row.Transform.SetParent(Transform);
        row.SceneObject.SetLayerRecursively(SceneObject.Layer);
        row.SceneObject.SetActive(true);
    }
}
