namespace Tamu.Interface;

/// <summary>The invisible button over one line of a link.</summary>
public class HrefButton : Button
{
    /// <summary>The link's place among those of its label.</summary>
    public int hrefIndex;

    public Sprite? s;

    /// <summary>For debugging: makes the button visible.</summary>
    public void SetRandomColor()
    {
        var random = Host.NewRandom();
        s ??= GetComponentInChildren<Sprite>();
        s?.color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle());
    }
}
