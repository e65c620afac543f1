namespace Tamu.Interface;

/// <summary>The invisible button over one line of a link.</summary>
public class HrefButton : Button
{
    public const string TemplatePath = "Templates/Interface/HrefButton";

    /// <summary>The link's place among those of its label.</summary>
    public int hrefIndex;

    public Sprite? s;

    /// <summary>For debugging: makes the button visible.</summary>
    public void SetRandomColor()
    {
        var random = Host.NewRandom();
        s?.color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle());
    }

    [Template(TemplatePath)]
    static void Build(SceneObject root) => root.Add(new HrefButton { Anchor = [anchor.MIN_SIDE, anchor.MAX_SIDE], mouseControl = true });
}
