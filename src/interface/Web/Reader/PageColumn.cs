namespace Tamu.Interface.Web;

/// <summary>The blocks of a page, one below the other in a column of readable width. Lengths are pixels.</summary>
sealed class PageColumn(Page page, ClippedCanvas canvas) : IDisposable
{
    /// <summary>In points.</summary>
    public const float Margin = 16;

    const float MaxWidth = 680;

    readonly BlockView[] blocks = [.. page.Blocks.Select(block => new BlockView(block, canvas))];
    (float Width, float Scale) arranged;
    bool hasNewPicture;

    public float Height { get; private set; }

    public float TopOf(int block) => block < blocks.Length ? blocks[block].Area.y : Height;

    public Uri? LinkAt(Vector2 point) => blocks.Select(block => block.LinkAt(point)).FirstOrDefault(link => link is not null);

    /// <summary>Places the blocks if anything has changed, and answers where what was at a height of the page is now.</summary>
    public float Arrange(float width, float scale, float heightInView)
    {
        if (arranged == (width, scale) && !hasNewPicture)
            return heightInView;
        float before = heightInView * arranged.Scale / scale;
        var landmark = before > 0 ? FirstBelow(before) : null;
        float offset = before - (landmark?.Area.y ?? 0);
        (arranged, hasNewPicture) = ((width, scale), false);
        Stack(width, scale);
        return landmark is null ? heightInView : landmark.Area.y + Math.Min(offset, landmark.Area.height);
    }

    /// <summary>
    /// Draws the blocks that a window shows of the page, and fetches the pictures within a window's height of it.
    /// </summary>
    public void Draw(Rect window, float scroll)
    {
        foreach (var block in blocks)
        {
            float distance = Math.Max(block.Area.y - scroll - window.height, scroll - block.Area.YMax);
            if (distance < 0)
                block.Draw(new Vector2(window.x, window.y - scroll));
            else
                block.Hide();
            hasNewPicture |= distance < window.height && block.PollPicture();
        }
    }

    public void Dispose()
    {
        foreach (var block in blocks)
            block.Dispose();
        canvas.Clear();
    }

    BlockView? FirstBelow(float height) => Array.Find(blocks, block => block.Area.YMax > height);

    void Stack(float width, float scale)
    {
        float columnWidth = MathF.Floor(Math.Min(width - 2 * Margin * scale, MaxWidth * scale));
        float left = MathF.Floor((width - columnWidth) / 2);
        float bottom = 0;
        BlockView? previous = null;
        foreach (var block in blocks)
        {
            float gap = previous is null ? Margin : Math.Max(previous.Look.Below, block.Look.Above);
            block.Arrange(left, bottom + MathF.Round(gap * scale), columnWidth, scale);
            if (block.Area.height > 0)
                (bottom, previous) = (block.Area.YMax, block);
        }
        Height = bottom + 2 * Margin * scale;
    }
}
