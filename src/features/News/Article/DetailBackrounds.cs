namespace Tamu.Interface.NewsFeed;

/// <summary>The shade behind an item's text: solid below the picture, and spreading over it as the text scrolls up.</summary>
public class DetailBackrounds : Control
{
    static readonly ShaderProperty Full = "_Full";

    /// <summary>Over the picture, and below it.</summary>
    public Sprite top = null!, bot = null!;

    /// <summary>The gradient along the picture's lower edge.</summary>
    public Sprite9 mid = null!;

    float topmidsize;

    /// <param name="space">The points from the top to where the text starts.</param>
    public void SetFakeItemSpace(float space)
    {
        float page = get_size(in_points: true).y;
        topmidsize = space;
        mid.BorderMax.y = top.DesignSize.y = WholePixel(space - mid.DesignSize.y);
        bot.DesignSize.y = MathF.Min(WholePixel(page - top.DesignSize.y - mid.DesignSize.y), page);
    }

    /// <param name="offset">0 leaves the picture clear and 1 shades all of it.</param>
    public void SetOffset(float offset)
    {
        mid.ActualMaterial()?.SetFloat(Full, offset);
        top.alpha = offset;
        if (offset >= 1)
            top.DesignSize.y = WholePixel(topmidsize);
        mid.SetActive(offset < 1 && topmidsize > 0);
        top.SetActive(top.DesignSize.y >= 0);

        // The list that drives this is laid out later than its background.
        Layout(get_parent());
    }
}
