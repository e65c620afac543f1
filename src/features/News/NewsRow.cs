namespace Tamu.Interface.NewsFeed;

/// <summary>A row whose title and date stand together in the middle, however many lines the title has.</summary>
public class NewsRow : ListItem
{
    const float Gap = 4;

    public override void UpdateBordersY()
    {
        base.UpdateBordersY();

        // A title that had to be cut fills the row already.
        if (_title is { HasVerticalLimit: false } title && _comment is { } date)
            title.BorderMax.y = date.BorderMin.y = WholePixel((_customHeight - title.DesignSize.y - Gap - date.DesignSize.y) / 2);
    }
}
