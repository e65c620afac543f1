/*
 * Checks how a region of a few rectangles grows, joins and is cut. With returns the enlarged
 * region, so the tests feed each result into the next call. Overlapping rectangles merge into
 * their common bounds, and one too many forces the cheapest pair together, which may take in
 * pixels that nobody added.
 */
namespace Tamu.Engine.Tests;

public sealed class PixelRegionTests
{
    /// <summary>
    /// Each row holds a name, the rectangles in the order they are added, and the outcome. Outcomes
    /// must be listed by Y and then X, as Sorted gives them.
    /// </summary>
    public static TheoryData<string, PixelRect[], PixelRect[]> Additions() => new()
    {
        {
            "apart: each stands alone",
            [new(0, 0, 10, 10), new(100, 50, 4, 20)],
            [new(0, 0, 10, 10), new(100, 50, 4, 20)]
        },
        {
            "edge to edge: no pixel shared, so both stand",
            [new(0, 0, 10, 10), new(10, 0, 10, 10)],
            [new(0, 0, 10, 10), new(10, 0, 10, 10)]
        },
        {
            "overlapping: one round both",
            [new(0, 0, 10, 10), new(5, 5, 10, 10)],
            [new(0, 0, 15, 15)]
        },
        {
            // The second overlaps neither of the first two, but the third's join with the first reaches it.
            "a join that reaches a third: all three in one",
            [new(0, 0, 4, 4), new(20, 0, 4, 4), new(2, 0, 19, 1)],
            [new(0, 0, 24, 4)]
        },
        {
            "an empty one: nothing added",
            [new(0, 0, 4, 4), new(50, 50, 0, 8)],
            [new(0, 0, 4, 4)]
        },
        {
            // Of five, the two nearest corners (0, 0) and (12, 0) join, adding 8 x 4 pixels; any other pair would add more.
            "a fifth: the pair that costs fewest pixels joins",
            [new(0, 0, 4, 4), new(12, 0, 4, 4), new(200, 0, 4, 4), new(0, 200, 4, 4), new(200, 200, 4, 4)],
            [new(0, 0, 16, 4), new(200, 0, 4, 4), new(0, 200, 4, 4), new(200, 200, 4, 4)]
        },
    };

    [Theory]
    [MemberData(nameof(Additions))]
    public void Rectangles_added_stay_apart_until_they_overlap_or_are_too_many(
        string addition, PixelRect[] added, PixelRect[] expected)
    {
        // The default value serves as the empty region.
        var region = default(PixelRegion);
        foreach (var rect in added)
            region = region.With(rect);

        // Guards the table itself: an expected list longer than a region can hold would be a
        // mistake in the row.
        Assert.True(expected.Length <= PixelRegion.Most, addition);
        Assert.Equal(expected, Sorted(region));
    }

    [Fact]
    public void Cut_to_a_display_it_keeps_only_what_lies_on_it()
    {
        // One rectangle hangs over the left edge, one lies inside, and one lies wholly beyond the
        // right edge at 400.
        var region = PixelRegion.Of(new(-6, 94, 12, 12)).With(new(214, 94, 12, 12)).With(new(500, 0, 10, 10));

        var cut = region.Intersect(new(0, 0, 400, 200));

        Assert.Equal([new(0, 94, 6, 12), new(214, 94, 12, 12)], Sorted(cut));
        // 72 + 144 = 216 pixels; the gap between the two is not counted, though Bounds spans it.
        Assert.Equal(6 * 12 + 12 * 12, cut.Area);
        Assert.Equal(new PixelRect(0, 94, 226, 12), cut.Bounds);
        // Not covered, because the pixels from 6 to 214 belong to neither rectangle.
        Assert.False(cut.Covers(new(0, 94, 226, 12)));
        Assert.True(cut.Covers(new(216, 96, 8, 8)));
    }

    /// <summary>
    /// Puts the rectangles in a fixed order, so that the tests do not depend on the order in which
    /// a region keeps them.
    /// </summary>
    static PixelRect[] Sorted(PixelRegion region) =>
        [.. Enumerable.Range(0, region.Count).Select(i => region[i]).OrderBy(rect => rect.Y).ThenBy(rect => rect.X)];
}
